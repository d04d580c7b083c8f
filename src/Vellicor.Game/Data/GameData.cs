namespace Vellicor.Data;

/// <summary>The game's data asset; the boot scene installs the one it references as the run's instance.</summary>
public partial class GameData : EasyDataAsset<GameData>
{
    public const string ASSET_PATH = "Prefab/Manager/GameData";

    public static GameData? instance
    {
        get => StoredOrLoad(ASSET_PATH);
        set => stored = value;
    }
}
