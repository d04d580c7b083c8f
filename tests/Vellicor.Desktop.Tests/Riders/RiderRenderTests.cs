/*
 * Renders dressed riders on contact sheets and hands each sheet to Golden.Match under its own
 * name. A test calls Open for the window and light, then loops over its suits, helmets, poses or
 * clips, placing a Rider at index times SPACING along x and a Tile camera for the matching cell.
 * Capture comes last, once the whole row is in the scene, so a single read holds all the cells.
 * The motion and clip tests also set the bones directly, and use StandInSeat to build the seat and
 * controls that a riding pose needs.
 */
using Vellicor.Engine.RaylibBackend;
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.Riders;

/// <summary>
/// Every suit and helmet on the catalogue's riders, and the key poses of the motions and clips, on contact sheets
/// kept as goldens. Each tile is one camera's viewport looking at its own rider.
/// </summary>
public class RiderRenderTests
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    /// <summary>Tiles stand this far apart, so no camera sees its neighbour's rider.</summary>
    const float SPACING = 12f;

    static readonly Color SKY = new(0.55f, 0.68f, 0.82f);

    /// <summary>
    /// The host is made before the sun and the render settings, which belong to the scene it opens.
    /// A test calls this before it places anything.
    /// </summary>
    static StepHost Open()
    {
        var host = TestScenes.Host(WIDTH, HEIGHT);
        GameScenes.RegisterAll();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(40f, -35f, 0f);
        sun.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.fog = false;
        return host;
    }

    /// <summary>
    /// Numbers become two-digit prefab names, so rider 3 loads Rider03. The helmet is instantiated
    /// because it is attached to the rider, while the suit prefab is only passed on as loaded. A
    /// null helmet attaches none.
    /// </summary>
    static GameObject Rider(int rider, int suit, int? helmet, Vector3 at, float yaw)
    {
        var go = ObjectUtility.Instantiate(Resources.Load<GameObject>($"Prefab/Rider/Rider{rider:00}")!);
        GameData.ApplySuitMaterial(go, Resources.Load<GameObject>($"Prefab/Suit/Suit{suit:00}")!);
        if (helmet is { } h) GameData.AttachHelmet(go, ObjectUtility.Instantiate(Resources.Load<GameObject>($"Prefab/Helmet/Helmet{h:00}")!));
        go.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        return go;
    }

    /// <summary>
    /// The camera stands at target + from, so from is an offset and not a world position. Rows are
    /// flipped to put index 0 at the top left: with 7 columns and 3 rows, index 8 is column 1 of
    /// the middle row, and its rect starts at (1/7, 1/3). The casts to float keep the fractions
    /// from being cut to 0.
    /// </summary>
    static Camera Tile(int index, int columns, int rows, Vector3 target, Vector3 from, float fov = 30f)
    {
        var camera = TestScenes.MakeCamera(target + from, target, SKY);
        camera.fieldOfView = fov;
        camera.rect = new Rect(index % columns / (float)columns, (rows - 1 - index / columns) / (float)rows, 1f / columns, 1f / rows);
        return camera;
    }

    static void Ground(Vector3 at, float size)
    {
        var lit = new Material(Shader.LIT);
        TestScenes.Draw("Ground", TestScenes.Ground(size, new Color(0.42f, 0.44f, 0.46f), 2), lit, at);
    }

    /// <summary>
    /// Riders, poses and cameras must be in place before this runs, as the image is read straight
    /// after the third frame.
    /// </summary>
    static Texture2D Capture(StepHost host)
    {
        host.RunFrames(3);
        return ScreenCapture.ReadFrame();
    }

    [SkippableFact]
    public void EverySuitOnTheRiders()
    {
        var host = Open();
        const int COLUMNS = 7, ROWS = 3;
        // The 21 suits fill the 7 by 3 sheet exactly. Helmets run out first, so suit 20 wears
        // helmet 0 again.
        for (var s = 0; s < 21; s++)
        {
            var at = new Vector3(s * SPACING, 0f, 0f);
            Ground(at, 4f);
            // The camera looks along +z, so a yaw of 180 would face it squarely; 200 and 150 turn
            // neighbouring riders to opposite sides.
            var rider = Rider(s % 4, s, s % 20, at, s % 2 == 0 ? 200f : 150f);
            Tile(s, COLUMNS, ROWS, at + Vector3.up * 0.95f, new Vector3(0f, 0.6f, -4.6f), 28f);
            _ = rider;
        }
        Golden.Match(Capture(host), "rider-suits", 24, 0.003);
    }

    [SkippableFact]
    public void EveryHelmetOnARider()
    {
        var host = Open();
        const int COLUMNS = 5, ROWS = 4;
        for (var h = 0; h < 20; h++)
        {
            var at = new Vector3(h * SPACING, 0f, 0f);
            // Since 5 and 21 share no factor, the 20 helmets get 20 different suits: helmet 4 goes
            // with suit 20, helmet 5 with suit 4.
            Rider(h % 4, (h * 5) % 21, h, at, h % 2 == 0 ? 215f : 140f);
            Tile(h, COLUMNS, ROWS, at + Vector3.up * 1.55f, new Vector3(0f, 0.25f, -1.5f), 30f);
        }
        Golden.Match(Capture(host), "rider-helmets", 24, 0.003);
    }

    /// <summary>
    /// Each steering motion at its first, middle and last frame and the reverse motion, on a seat, bars and pegs
    /// where the poses expect them, seen from behind and to the right as in a race.
    /// </summary>
    [SkippableFact]
    public void KeyFramesOfTheMotions()
    {
        var host = Open();
        var motions = BipDatas.instance!;
        var tiles = new List<(string motion, int frame)>();
        foreach (var name in (string[])["Hang Off Left Leg Down", "Hang Off Right Leg Down", "Hang Off Left", "Hang Off Right"])
        {
            // A motion of 31 frames gives tiles for frames 0, 15 and 30. Four motions of three
            // tiles and the reverse one make 13, which leaves the last two cells of the 5 by 3
            // sheet without a camera.
            var count = motions.FindMotion(name)!.bipFrames.Length;
            tiles.AddRange([(name, 0), (name, count / 2), (name, count - 1)]);
        }
        tiles.Add(("Reverse", 0));
        const int COLUMNS = 5, ROWS = 3;
        for (var i = 0; i < tiles.Count; i++)
        {
            // The rider's origin is the seat, 0.8 above the ground that StandInSeat lays, so that
            // ground comes out at height 0.
            var at = new Vector3(i * SPACING, 0.8f, 0f);
            var rider = Rider(i % 4, i % 21, (i * 3) % 19, at, 0f);
            StandInSeat(at, BarAngle(tiles[i].motion, tiles[i].frame, motions));
            Pose(rider, motions.FindMotion(tiles[i].motion)!.bipFrames[tiles[i].frame]);
            Tile(i, COLUMNS, ROWS, at + new Vector3(0f, 0.2f, 0.2f), new Vector3(1.9f, 0.9f, -2.6f), 34f);
        }
        Golden.Match(Capture(host), "rider-motions", 24, 0.003);
    }

    /// <summary>A frame of every clip: seated clips on the stand-in seat, standing ones on the ground.</summary>
    [SkippableFact]
    public void AFrameOfEveryClip()
    {
        var host = Open();
        var names = RiderContent.CLIP_NAMES;
        // These cells hold 18 clips. A 19th would get a rect below the frame, so a longer list
        // needs more rows.
        const int COLUMNS = 6, ROWS = 3;
        for (var i = 0; i < names.Length; i++)
        {
            // Any clip not named here is treated as seated, which decides its height, yaw, props
            // and camera.
            var standing = names[i] is "Idle" or "Idle Loop" or "Cheering" or "Clapping 1" or "Clapping 2";
            var at = new Vector3(i * SPACING, standing ? 0f : 0.8f, 0f);
            var rider = Rider(i % 4, (i * 2) % 21, (i * 7) % 19, at, standing ? 180f : 0f);
            if (!standing) StandInSeat(at, 0f);
            else Ground(at, 4f);
            var clip = rider.GetComponentInChildren<Animation>()!.GetClip(names[i])!;
            // The clip is sampled at one fixed moment, 0.9 seconds into a clip of 2, and on
            // subRoot, because a clip finds its bones by paths relative to the object it is given.
            clip.SampleAnimation(rider.GetComponentInChildren<RiderModel>()!.subRoot!.gameObject, clip.length * 0.45f);
            var look = at + Vector3.up * (standing ? 1f : 0.25f);
            Tile(i, COLUMNS, ROWS, look, standing ? new Vector3(0f, 0.5f, -4.4f) : new Vector3(2.2f, 0.8f, -2.2f), 34f);
        }
        Golden.Match(Capture(host), "rider-clips", 24, 0.003);
    }

    /// <summary>
    /// Only the "Leg Down" motions turn the bars, from 0 at the first frame to 22 degrees at the
    /// last, negative for left. With 31 frames, frame 15 of the left one gives -22 * 15 / 30 = -11.
    /// The last index is the divisor, so such a motion needs at least two frames.
    /// </summary>
    static float BarAngle(string motion, int frame, BipDatas motions)
    {
        if (!motion.Contains("Leg Down")) return 0f;
        var last = motions.FindMotion(motion)!.bipFrames.Length - 1f;
        return (motion.Contains("Left") ? -22f : 22f) * frame / last;
    }

    /// <summary>
    /// Bones and frame entries are paired by index, so both must keep the same order and the frame
    /// needs an entry for each bone. The values are local, which leaves the rider where Rider
    /// placed it.
    /// </summary>
    static void Pose(GameObject rider, BipFrame frame)
    {
        var bones = rider.GetComponentInChildren<RiderModel>()!.bip.bips;
        for (var i = 0; i < bones.Length; i++)
            bones[i].SetLocalPositionAndRotation(frame.bipDatas[i].position, frame.bipDatas[i].rotation);
    }

    /// <summary>Grey blocks where the reference motorbike has its seat, tank, bars and pegs, and the ground below.</summary>
    static void StandInSeat(Vector3 seat, float bar)
    {
        var lit = new Material(Shader.LIT);
        var grey = new Color(0.25f, 0.26f, 0.28f);
        // Takes its position relative to the seat, but its rotation in world space.
        void Block(Vector3 at, Vector3 size, Quaternion turn)
        {
            var go = TestScenes.Draw("Block", TestScenes.Cube(grey), lit, seat + at);
            go.transform.localScale = size;
            go.transform.rotation = turn;
        }
        Block(new Vector3(0f, -0.06f, -0.05f), new Vector3(0.26f, 0.1f, 0.5f), Quaternion.identity);
        Block(new Vector3(0f, 0.0f, 0.4f), new Vector3(0.3f, 0.22f, 0.4f), Quaternion.Euler(-12f, 0f, 0f));
        var pivot = new Vector3(0f, 0.22f, 0.66f);
        // The steering axis leans back about 24 degrees from vertical, as a fork does, so turned
        // bars also rise on one side and dip on the other.
        var turn = Quaternion.AngleAxis(bar, new Vector3(0f, 0.914f, -0.407f));
        foreach (var side in (float[])[1f, -1f])
        {
            // The grip is taken relative to the pivot, turned, then moved back, so it swings round
            // the steering axis. At angle 0 it stays at 0.31 to either side; the pegs below ignore
            // the angle.
            var grip = pivot + turn * (new Vector3(0.31f * side, 0.175f, 0.6f) - pivot);
            Block(grip, new Vector3(0.14f, 0.03f, 0.03f), turn);
            Block(new Vector3(0.17f * side, -0.36f, -0.06f), new Vector3(0.08f, 0.025f, 0.025f), Quaternion.identity);
        }
        Ground(seat + Vector3.down * 0.8f, 4f);
    }
}
