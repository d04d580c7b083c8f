namespace Vellicor.Data;

/// <summary>The cost of one upgrade step.</summary>
[Serializable]
public class UpgradeRequired
{
    public int piece = 1;
    public int coin = 1;
}
