/*
 * Describes one coin offer: its picture, oil amount and coin amount.
 */
namespace Vellicor.Data;

[Serializable]
public class CoinData
{
    public string name = "";
    public string preshotSpriteName = "";
    public int preshotSpriteSize;
    public bool advertise;
    public int oil;
    public int takeCoin;
}
