namespace Vellicor.Vehicle;

/// <summary>
/// The visible rider: the model's root, the object carrying its clip player, the suit and helmet, and the skeleton
/// controller whose bone table is filled when the template is built.
/// </summary>
public class RiderModel : TuneUpBehaviour, IRiderModel
{
    /// <summary>The helper under the helmet slot that the clips turn to lift and lower a visor.</summary>
    public const string VISOR_PIVOT_NAME = "Visor Pivot";

    public Transform? root;
    public Transform? subRoot;
    public GameObject? suit;
    public Transform? helmetPosition;
    public GameObject? helmet;
    public string bipGameObjectFirstWord = "Bip";
    public BipController bip = new();
    public bool update;
    public bool updateReplacePrefab;

    GameObject? IRiderModel.suitObject => suit;

    GameObject? IRiderModel.helmet
    {
        get => helmet;
        set
        {
            helmet = value;
            FitHelmet();
        }
    }

    Transform? IRiderModel.helmetPosition => helmetPosition;

    /// <summary>
    /// Fills the bone table with every transform under the root (the root included) whose name starts with the bone
    /// prefix, in depth-first order; returns how many were found, which a sound model has exactly as many of as the
    /// table has places.
    /// </summary>
    public int FillBones()
    {
        var found = new List<Transform>(BipManager.BIP_SIZE);
        if (root != null) Collect(root!, found);
        bip.bips = found.ToArray();
        return found.Count;
    }

    void Collect(Transform t, List<Transform> found)
    {
        if (t.name.StartsWith(bipGameObjectFirstWord, StringComparison.Ordinal)) found.Add(t);
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), found);
    }

    /// <summary>A helmet whose visor lifts follows this model's visor pivot, which the clips turn.</summary>
    void FitHelmet()
    {
        if (helmet == null || helmetPosition == null) return;
        var visor = helmet!.GetComponent<HelmetVisor>();
        var pivot = helmetPosition!.Find(VISOR_PIVOT_NAME);
        if (visor != null && pivot != null) visor!.Follow(pivot!);
    }
}
