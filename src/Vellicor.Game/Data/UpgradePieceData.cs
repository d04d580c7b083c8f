/*
 * Describes one upgrade piece offer as plain serializable data, with coin and oil starting at 1.
 */
namespace Vellicor.Data;

[Serializable]
public class UpgradePieceData
{
    public string name = "";
    public string preshotSpriteName = "";
    public Color preshotSpriteColor = Color.white;
    public string contents = "";
    public intMinMax upgradePiece = new();
    public bool advertise;
    public int coin = 1;
    public int oil = 1;
}
