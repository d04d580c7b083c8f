namespace Vellicor.Vehicle;

/// <summary>One pose of the skeleton: an entry per bone, in the bone table's order.</summary>
[Serializable]
public class BipFrame
{
    public BipData[] bipDatas = NewEntries();

    static BipData[] NewEntries()
    {
        var entries = new BipData[BipManager.BIP_SIZE];
        for (var i = 0; i < entries.Length; i++) entries[i] = new BipData();
        return entries;
    }
}
