/*
 * Checks riders, suits and helmets in the shipped GameData, along with the motions they are
 * animated by. Templates are read in place; anything that dresses or damages a rider works on a
 * copy from InstantiateRider, because the templates are shared. Dressing applies the suit's
 * material and then attaches a helmet, and only then are draw calls and triangles counted. The
 * last test spoils one piece at a time and expects RiderContent.Check to refuse the model by name.
 */
using Vellicor.Content;

namespace Vellicor.Game.Tests.Content;

/// <summary>
/// The shipped riders, suits and helmets as the catalogue builds them: the skeleton, the motions and clips the
/// racing rider and the screens play, dressing, and the draw budgets.
/// </summary>
public class RiderContentTests : GameTest
{
    /// <summary>
    /// Both budgets are for one dressed rider, suit and helmet together.
    /// </summary>
    const int TRIANGLE_BUDGET = 3000;
    const int DRAW_CALL_BUDGET = 3;

    static GameData Shipped() => Resources.Load<GameData>(GameData.ASSET_PATH)!;

    /// <summary>
    /// Passing true searches inactive objects too, so this works on a template whether or not it is
    /// active.
    /// </summary>
    static RiderModel ModelOf(GameObject rider) => rider.GetComponentInChildren<RiderModel>(true)!;

    [Fact]
    public void EveryRiderHasTheBoneTableInHierarchyOrderTheMotionsAndEveryClip()
    {
        var d = Shipped();
        Assert.NotEmpty(d.riderDatas);
        var motions = BipDatas.instance!;
        // The first four names must stay the steering motions. Their frame counts are reduced to
        // the distinct ones, so 11, 11, 11 and 4 leave two entries and fail the Single check.
        var steering = RiderContent.MOTION_NAMES.Take(4).Select(n => motions.FindMotion(n)!.bipFrames.Length).Distinct().ToList();
        Assert.Single(steering);
        // Four motions of one frame each would agree as well, so at least two frames are demanded
        // here.
        Assert.True(steering[0] > 1);
        Assert.NotEmpty(motions.FindMotion("Reverse")!.bipFrames);
        foreach (var rider in d.riderDatas)
        {
            var model = ModelOf(rider.template!);
            var bones = model.bip.bips;
            Assert.Equal(BipManager.BIP_SIZE, bones.Length);
            for (var i = 0; i < bones.Length; i++)
            {
                Assert.StartsWith(model.bipGameObjectFirstWord, bones[i].name);
                Assert.Equal(RiderSkeleton.NameOf(i), bones[i].name);
                Assert.True(bones[i].IsChildOf(model.root!));
            }
            Assert.Equal("Bip", model.bipGameObjectFirstWord);
            // The order matters as much as the names, because code indexes this table with the BIP
            // constants.
            Assert.Equal(bones, Refilled(model));
            var player = model.subRoot!.GetComponent<Animation>()!;
            foreach (var clip in RiderContent.CLIP_NAMES) Assert.NotNull(player.GetClip(clip));
            // The range includes its ends, so 0.01 s is taken off to keep the clip strictly
            // shorter than the 2.75 s that Check demands.
            Assert.InRange(player.GetClip("Start")!.length, 0.5f, 2.75f - 0.01f);
            Assert.True(model.helmetPosition!.IsChildOf(bones[BipManager.BIP_HEAD]));
            Assert.False(model.helmetPosition.name.StartsWith("Bip", StringComparison.Ordinal));
        }
    }

    // The table as a fresh depth-first walk finds it: the template's table is the hierarchy's order.
    static Transform[] Refilled(RiderModel model)
    {
        // FillBones runs on a copy so the template's own table is left alone. The copy's
        // transforms are different objects, so each is mapped back by name to the template's bone
        // before the two orders are compared.
        var copy = ObjectUtility.Instantiate(model.transform.root.gameObject);
        var copied = ModelOf(copy);
        copied.FillBones();
        return copied.bip.bips.Select(b => model.bip.bips.First(o => o.name == b.name)).ToArray();
    }

    [Fact]
    public void EverySuitAndHelmetDressesEveryRiderWithinTheBudgets()
    {
        var d = Shipped();
        // Runs to the longer list and wraps the shorter: with 6 suits and 4 helmets the helmets go
        // 0, 1, 2, 3, 0, 1. Each rider wears every suit and every helmet, but not every pairing.
        foreach (var rider in d.riderDatas)
            for (var s = 0; s < Math.Max(d.suitDatas.Count, d.helmetDatas.Count); s++)
            {
                var copy = d.InstantiateRider(rider.ID)!;
                GameData.ApplySuitMaterial(copy, d.suitDatas[s % d.suitDatas.Count].template!);
                // Attaching moves the helmet under the rider, so it gets an instance of its own,
                // while the suit is passed as a template because only its material is taken.
                GameData.AttachHelmet(copy, ObjectUtility.Instantiate(d.helmetDatas[s % d.helmetDatas.Count].template!));
                var model = ModelOf(copy);
                // Identity, not equality: riders in the same suit share one material instead of
                // each holding a copy.
                Assert.Same(d.suitDatas[s % d.suitDatas.Count].template!.GetComponent<Renderer>()!.sharedMaterial, model.suit!.GetComponent<Renderer>()!.sharedMaterial);
                var helmet = model.helmet!;
                Assert.Same(model.helmetPosition, helmet.transform.parent);
                Assert.Equal(Vector3.zero, helmet.transform.localPosition);
                Assert.True(Quaternion.Angle(Quaternion.identity, helmet.transform.localRotation) < 1e-3f);
                // The visor follows the rider's pivot, which the start clip turns.
                Assert.Same(model.helmetPosition!.Find(RiderModel.VISOR_PIVOT_NAME), helmet.GetComponent<HelmetVisor>()!.skin!.bones[HelmetVisor.VISOR_BONE]);
                var renderers = copy.GetComponentsInChildren<Renderer>();
                // The lower bound of 1 catches a rider on whom nothing was counted, which a plain
                // maximum would let through.
                Assert.InRange(renderers.Sum(DrawCalls), 1, DRAW_CALL_BUDGET);
                Assert.InRange(renderers.Sum(Triangles), 1, TRIANGLE_BUDGET);
                ObjectUtility.Destroy(copy);
            }
        Assert.All(d.helmetDatas, h => Assert.NotNull(h.template!.GetComponent<HelmetVisor>()));
    }

    /// <summary>
    /// One call per submesh of a skinned mesh; any other renderer counts as 0. A suit of two
    /// submeshes and a helmet of one come to 3, just within the budget.
    /// </summary>
    static int DrawCalls(Renderer r) => r is SkinnedMeshRenderer s && s.sharedMesh != null ? s.sharedMesh!.subMeshCount : 0;

    /// <summary>
    /// The array holds three indices per triangle, so 9000 entries are 3000 triangles.
    /// </summary>
    static int Triangles(Renderer r) => r is SkinnedMeshRenderer s && s.sharedMesh != null ? s.sharedMesh!.triangles.Length / 3 : 0;

    [Fact]
    public void SuitsAndHelmetsEachLookTheirOwn()
    {
        var d = Shipped();
        var suits = d.suitDatas.Select(s => Pixels(s.template!.GetComponent<Renderer>()!.sharedMaterial!)).ToList();
        var helmets = d.helmetDatas.Select(h => Pixels(h.template!.GetComponent<Renderer>()!.sharedMaterial!)).ToList();
        Assert.Equal(suits.Count, suits.Distinct().Count());
        Assert.Equal(helmets.Count, helmets.Distinct().Count());
        Assert.Contains(d.helmetDatas, h => h.modelName == "Droid");
    }

    /// <summary>
    /// A digest of the colours without alpha, so textures that differ only in alpha count as the
    /// same look. It is returned as text because Distinct would compare byte arrays by reference.
    /// </summary>
    static string Pixels(Material m) => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(
        ((Texture2D)m.mainTexture!).GetPixels32().SelectMany(c => new[] { c.r, c.g, c.b }).ToArray()));

    [Fact]
    public void ACopiedRiderPointsItsBonesAndSkinIntoTheCopy()
    {
        var d = Shipped();
        var copy = d.InstantiateRider(0)!;
        var model = ModelOf(copy);
        // A bone still pointing into the template would let one rider's animation move the shared
        // original.
        Assert.All(model.bip.bips, b => Assert.True(b.IsChildOf(copy.transform)));
        var skin = model.suit!.GetComponent<SkinnedMeshRenderer>()!;
        // The skin's bones must follow the table's order, since both are addressed by the same
        // index.
        Assert.Equal(model.bip.bips, skin.bones);
        Assert.NotSame(ModelOf(d.riderDatas[0].template!).bip.offsetMotion, model.bip.offsetMotion);
    }

    /// <summary>
    /// The key picks the damage done in the switch, and the text is the part of the message that
    /// must name it.
    /// </summary>
    public static TheoryData<string, string> Breaks() => new()
    {
        { "clip", "has no clip 'Idle6'" },
        { "bone", "has 'Bip Finger' where the bone table puts 'Bip R Finger11'" },
        { "motion", "finds no motion 'Hang Off Right'" },
        { "frames", "'Hang Off Left' with 4 frames where the other steering motions have 11" },
        { "asset", "finds no motion asset at Prefab/Tool/BipDatas" },
        { "start", "has a 'Start' clip of 3 s, not shorter than 2.75 s" },
    };

    /// <summary>A model missing what the blends or the screens need stops the load with its path and the piece.</summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void TheCheckNamesTheRiderModelAndTheMissingPiece(string broken, string message)
    {
        var d = Shipped();
        var model = ModelOf(d.InstantiateRider(1)!);
        var motions = DataAsset.CreateInstance<BipDatas>();
        // ToArray gives this asset its own array, but the motions in it are still the shared ones.
        // The cases below therefore filter or replace entries and never edit a motion.
        motions.bipMotions = BipDatas.instance!.bipMotions.ToArray();
        var player = model.subRoot!.GetComponent<Animation>()!;
        switch (broken)
        {
            case "clip": player.RemoveClip("Idle6"); break;
            // The table still refers to this transform; only its name stops matching the one
            // expected at that index.
            case "bone": model.bip.bips[BipManager.BIP_R_FINGER11].name = "Bip Finger"; break;
            case "motion": motions.bipMotions = motions.bipMotions.Where(m => m.name != "Hang Off Right").ToArray(); break;
            case "frames": motions.bipMotions = motions.bipMotions.Select(m => m.name == "Hang Off Left" ? new BipMotion(m.name, 4) : m).ToArray(); break;
            case "asset": motions = null; break;
            case "start":
                var slow = new AnimationClip("Start");
                // The last key at 3 s sets the clip's length, which is all that matters here; the
                // value stays at 0 throughout.
                slow.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0f, 0f, 3f, 0f));
                player.AddClip(slow, "Start");
                break;
        }
        var e = Assert.Throws<ContentException>(() => RiderContent.Check(model, "Prefab/Rider/Rider01", motions));
        // The error's file is the pose file, while the prefab path appears only in the message
        // text.
        Assert.Equal(ContentFolder.DisplayPath(PoseFile.FILE), e.file);
        Assert.Contains("Prefab/Rider/Rider01: the rider model", e.Message);
        Assert.Contains(message, e.Message);
    }
}
