/*
 * Builds a strip mesh by placing two profiles, main and second, at each path position handed to
 * Add and joining the main rows of neighbouring positions with quads. Both profiles have to be set
 * first, with equal lengths, or Add does nothing. The setters derive side offsets, texture
 * coordinates and the ribbon width, which Add then only reads. Break starts a separate strip in
 * the same mesh, Close joins the end to the first section, and Clear empties everything but the
 * profiles and settings.
 */
namespace Vellicor.Road;

/// <summary>Sweeps a cross-section along a path, with a ground ribbon beneath it.</summary>
public sealed class ProfileExtruder
{
    public readonly MeshEditor meshEditor = new();
    public readonly RibbonExtruder ribbon = new();
    Vector3[]? secondProfile;
    float[] secondOffsets = [];
    Vector3[]? mainProfile;
    float[] mainOffsets = [];
    bool flip;
    bool quadWinding = true;
    bool firstSection = true;
    float profileLength;
    float u;
    float[] acrossCoordinates = [];
    Vector3 firstPosition, firstRight;
    Vector3 previousPosition, previousRight;
    public bool groundRibbon = true;
    public float ribbonMargin = 1f;
    /// <summary>
    /// Like ribbonMargin, read only when a profile is set; a later change takes effect with the
    /// next profile.
    /// </summary>
    public float ribbonBaseWidth;
    float ribbonWidth;
    float ribbonHalfWidth;

    public ProfileExtruder() { }

    public ProfileExtruder(Vector3[] second, Vector3[] main, bool flipSetting)
    {
        SetSecondProfile(second);
        SetMainProfile(main);
        SetFlip(flipSetting);
    }

    public float width => ribbonWidth;
    public float halfWidth => ribbonHalfWidth;
    public Vector3[]? GetSecondProfile() => secondProfile;
    public Vector3[]? GetMainProfile() => mainProfile;

    public void SetSecondProfile(Vector3[] profile)
    {
        secondProfile = profile;
        secondOffsets = Offsets(profile);
        Recompute();
    }

    /// <summary>
    /// Keeps the array itself but derives offsets and coordinates once, so after editing its points
    /// the profile has to be set again.
    /// </summary>
    public void SetMainProfile(Vector3[] profile)
    {
        mainProfile = profile;
        mainOffsets = Offsets(profile);
        profileLength = 0f;
        acrossCoordinates = new float[profile.Length];
        for (var i = 1; i < profile.Length; i++)
        {
            profileLength += Vector3.Distance(profile[i - 1], profile[i]);
            acrossCoordinates[i] = profileLength;
        }
        // Turns lengths along the profile into 0 to 1: points at 0, 1 and 4 become 0, 0.25 and 1.
        // The second profile borrows these values, one reason why the lengths must match.
        for (var i = 0; i < profile.Length; i++) acrossCoordinates[i] = profileLength > 0f ? acrossCoordinates[i] / profileLength : 0f;
        Recompute();
    }

    public void SetFlip(bool value)
    {
        flip = value;
        quadWinding = !value;
    }

    public bool IsInvalid() =>
        secondProfile is null || mainProfile is null || mainProfile.Length < 2 || secondProfile.Length != mainProfile.Length;

    static float[] Offsets(Vector3[] profile)
    {
        var offsets = new float[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            // Flattens a profile point to its horizontal distance from the path, with the side
            // given by the sign of x: (-3, 1, 4) becomes -5.
            var offset = MathF.Sqrt(p.x * p.x + p.z * p.z);
            offsets[i] = p.x < 0f ? -offset : offset;
        }
        return offsets;
    }

    /// <summary>Starts from the base width each time, so setting a profile again gives the same ribbon.</summary>
    void Recompute()
    {
        // The constructor sets one profile before the other, so the first call ends here and the
        // second computes the width.
        if (secondProfile is null || mainProfile is null || secondProfile.Length != mainProfile.Length) return;
        var widest = 0f;
        for (var i = 0; i < mainOffsets.Length; i++) widest = MathF.Max(widest, MathF.Abs(mainOffsets[i] - secondOffsets[i]));
        // With a base width of 0, a widest gap of 2 and a margin of 1, the ribbon is 3 wide and
        // reaches 1.5 to each side.
        ribbonWidth = MathF.Max(ribbonBaseWidth, widest) + ribbonMargin;
        ribbonHalfWidth = ribbonWidth * 0.5f;
    }

    /// <summary>
    /// The offsets are multiplied by right, so it should be a level vector of length 1 for the
    /// profile to keep its width.
    /// </summary>
    public void Add(Vector3 position, Vector3 right)
    {
        if (IsInvalid()) return;
        var d = 0f;
        if (firstSection)
        {
            firstPosition = position;
            firstRight = right;
        }
        else d = Vector3.Distance(previousPosition, position);
        previousPosition = position;
        previousRight = right;
        // Divided by the profile's length so that the texture is scaled alike along and across:
        // moving 2 along a profile 4 long adds 0.5.
        u += d / profileLength;
        AddSection(mainProfile!, mainOffsets, position, right);
        AddSection(secondProfile!, secondOffsets, position, right);
        if (groundRibbon)
        {
            var side = right * ribbonHalfWidth;
            ribbon.Add(Level(position - side), Level(position + side), false);
        }
        // A single section has no predecessor to join.
        if (firstSection)
        {
            firstSection = false;
            return;
        }
        var n = mainProfile!.Length;
        // Each section adds n main and then n second vertices, so the last two sections take 4n,
        // and the same main point lies 2n further on. With n = 3 and 12 vertices, s is 0 and the
        // quads are 0-1-6-7 and 1-2-7-8.
        var s = meshEditor.vertexCount - 4 * n;
        for (var k = s; k <= s + n - 2; k++) meshEditor.AddQuad(k, k + 1, k + 2 * n, k + 2 * n + 1, quadWinding);
    }

    void AddSection(Vector3[] profile, float[] offsets, Vector3 position, Vector3 right)
    {
        for (var i = 0; i < profile.Length; i++)
        {
            // The height comes from the profile alone; the path's own y is not used.
            meshEditor.AddVertex(new Vector3(position.x + right.x * offsets[i], profile[i].y, position.z + right.z * offsets[i]));
            meshEditor.AddUV(new Vector2(u, acrossCoordinates[i]));
        }
    }

    /// <summary>
    /// The ribbon lies at a fixed height of 0.1, whatever the height of the path.
    /// </summary>
    static Vector3 Level(Vector3 p) => new(p.x, 0.1f, p.z);

    public void Close()
    {
        // Adds the first section again as new vertices, not shared ones, so u can run on to the
        // end of the loop instead of jumping back to 0.
        if (!firstSection) Add(firstPosition, firstRight);
        ribbon.Close();
    }

    public void Clear()
    {
        meshEditor.Clear();
        ribbon.Clear();
        ResetSections();
    }

    /// <summary>
    /// Keeps the geometry made so far; the next Add counts as a first section, with u back at 0 and
    /// no quads to the old end.
    /// </summary>
    public void Break()
    {
        ResetSections();
        ribbon.Break();
    }

    void ResetSections()
    {
        firstSection = true;
        u = 0f;
        firstPosition = firstRight = previousPosition = previousRight = Vector3.zero;
    }
}
