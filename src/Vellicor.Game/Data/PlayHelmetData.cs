/*
 * Describes one helmet offer: its sprite, the advertise flag, and the oil and helmet amounts.
 */
namespace Vellicor.Data;

[Serializable]
public class PlayHelmetData
{
    public string name = "";
    public string preshotSpriteName = "";
    public int preshotSpriteSize;
    public bool advertise;
    public int oil;
    public int takeHelmet;
}
