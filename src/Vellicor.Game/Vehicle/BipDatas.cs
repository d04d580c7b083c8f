namespace Vellicor.Vehicle;

/// <summary>The skeleton motions every rider shares, looked up by name.</summary>
public sealed class BipDatas : EasyDataAsset<BipDatas>
{
    public const string ASSET_PATH = "Prefab/Tool/BipDatas";

    public BipMotion[] bipMotions = [];

    /// <summary>The asset at its path; while none has loaded, every read tries again.</summary>
    public static BipDatas? instance => StoredOrLoad(ASSET_PATH);

    /// <summary>The first motion of exactly that name, or null.</summary>
    public BipMotion? FindMotion(string name)
    {
        foreach (var motion in bipMotions)
            if (motion.name == name) return motion;
        return null;
    }
}
