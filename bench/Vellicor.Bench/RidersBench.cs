/*
 * Builds twelve riders, then measures them twice: headless for the cost of posing and CPU
 * skinning, and in a window for drawing. Both passes go through the same building and posing
 * methods, with the frame number as the only clock, so a given frame and rider index give the same
 * pose inputs in each. The engine world is reset after the headless pass, and the windowed pass
 * builds its riders afresh instead of reusing the first set.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// Twelve catalogue riders in their suits and helmets, posed every frame from the steering motions as a race poses
/// them (frame by ratio, cross-fade, offsets, blend), then skinned on the CPU: first headless, the posing and
/// skinning alone in microseconds and bytes per frame; then drawn in a 1280x720 window for the draw calls and
/// triangles of the twelve.
/// </summary>
public static class RidersBench
{
    const int RIDERS = 12;
    const int WARMUP = 300;
    const int FRAMES = 1800;

    public static void Run()
    {
        Headless();
        Windowed();
    }

    /// <summary>
    /// Keeps a rider's model beside its skinned renderers and their bake targets, so that the timed
    /// loops look nothing up.
    /// </summary>
    sealed class Posed(RiderModel model, SkinnedMeshRenderer[] skins)
    {
        public readonly RiderModel model = model;
        public readonly SkinnedMeshRenderer[] skins = skins;
        /// <summary>
        /// One target mesh per renderer, at the same index as in skins. They are created once here
        /// and overwritten every frame, which keeps mesh creation out of the bytes measured.
        /// </summary>
        public readonly Mesh[] baked = skins.Select(_ => new Mesh { isDynamic = true }).ToArray();
    }

    /// <summary>
    /// Needs a host to exist already, as both callers arrange. Riders, suits and helmets are picked
    /// by index modulo the list length, so lists shorter than twelve simply repeat.
    /// </summary>
    static Posed[] Build()
    {
        GameScenes.RegisterAll();
        var data = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        var motions = BipDatas.instance!;
        var right = motions.FindMotion("Hang Off Right")!;
        var rightDown = motions.FindMotion("Hang Off Right Leg Down")!;
        var riders = new Posed[RIDERS];
        for (var i = 0; i < RIDERS; i++)
        {
            var go = data.InstantiateRider(i % data.riderDatas.Count)!;
            GameData.ApplySuitMaterial(go, data.suitDatas[i % data.suitDatas.Count].template!);
            // The divisor is Count - 1, so the last helmet in the list is never chosen and the
            // list must hold at least two.
            GameData.AttachHelmet(go, ObjectUtility.Instantiate(data.helmetDatas[i % (data.helmetDatas.Count - 1)].template!));
            // Two rows of six: i / 6 is an integer division, so rider 7 is column 1 of row 1, at x
            // = (1 - 2.5) * 1.6 = -2.4 and z = 6 + 3 = 9.
            go.transform.position = new Vector3((i % 6 - 2.5f) * 1.6f, 0.8f, 6f + i / 6 * 3f);
            // Turned half round to face the windowed pass's camera, which looks along +z from z =
            // -1.5.
            go.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            var model = go.GetComponentInChildren<RiderModel>()!;
            model.bip.base1Motion = rightDown;
            model.bip.base2Motion = right;
            riders[i] = new Posed(model, go.GetComponentsInChildren<SkinnedMeshRenderer>());
        }
        return riders;
    }

    /// <summary>What the racing rider's pose layer does to its skeleton in one frame.</summary>
    static void Pose(Posed rider, int frame, int index)
    {
        // Riders run one second apart, so the twelve don't share one pose in a frame.
        var t = frame / 60f + index;
        var bip = rider.model.bip;
        // The ratio climbs from 0 to 1 in 2.5 s and falls back in the next 2.5 s, while the
        // cross-fade below takes 5 s each way. At frame 150 rider 0 has t = 2.5, giving a ratio of
        // 1 and a cross-fade of 0.5.
        bip.baseMotionFrameRatio = Mathf.PingPong(t * 0.4f, 1f);
        bip.base1ToBase2CrossFadeRatio = Mathf.PingPong(t * 0.2f, 1f);
        var offsets = bip.offsetMotion.bipDatas;
        offsets[BipManager.BIP_HEAD].eulerAngles = new Vector3(Mathf.Sin(t) * 12f, 0f, 4f);
        offsets[BipManager.BIP_SPINE1].eulerAngles = new Vector3(0f, 0f, Mathf.Sin(t * 2f) * 1.5f);
        // Swings between 24 and 84 degrees.
        offsets[BipManager.BIP_R_FINGER11].eulerAngles = new Vector3(0f, 0f, 54f + Mathf.Sin(t * 3f) * 30f);
        // Comes last, after the ratios and offsets for this frame have been written.
        bip.BlendBaseMotion(14f / 60f);
    }

    static void Headless()
    {
        var host = HeadlessHost.Create();
        var riders = Build();
        // Shared by both loops and not reset between them, so the second loop carries the motion
        // on from where the first stopped.
        var index = 0;
        var posing = Measure.Loop(WARMUP, FRAMES, () =>
        {
            host.Step();
            for (var r = 0; r < riders.Length; r++) Pose(riders[r], index, r);
            index++;
        });
        // Repeats the first loop with baking added, so the difference between the two times is the
        // cost of skinning.
        var result = Measure.Loop(WARMUP, FRAMES, () =>
        {
            host.Step();
            for (var r = 0; r < riders.Length; r++)
            {
                Pose(riders[r], index, r);
                // Must follow the pose of the same rider, or the mesh would be skinned from the
                // skeleton of the frame before.
                for (var s = 0; s < riders[r].skins.Length; s++) riders[r].skins[s].BakeMesh(riders[r].baked[s]);
            }
            index++;
        });
        var vertices = riders.Sum(r => r.skins.Sum(s => s.sharedMesh!.vertexCount));
        Console.WriteLine($"headless: {RIDERS} riders, {vertices} skinned vertices per frame (body and helmet), {riders[0].model.bip.bips.Length} bones each");
        Console.WriteLine($"pose per frame (µs, including the engine step): {posing.microsecondsSummary}");
        Console.WriteLine($"pose and skin per frame (µs, including the engine step): {result.microsecondsSummary}, " +
            $"main thread CPU {result.threadCpuMicroseconds:F1}");
        Console.WriteLine($"bytes allocated per frame after warm-up (all threads): {result.bytesPerIteration:F1} posed and skinned, " +
            $"{posing.bytesPerIteration:F1} posed; collections: {result.collections + posing.collections}");
        Report.Times("pose per frame", posing);
        Report.Times("pose and skin per frame", result);
        Report.Figure("pose and skin main thread CPU per frame", result.threadCpuMicroseconds, "us");
        // Adds the per-frame bytes of both loops, so it is zero only when neither allocates.
        Report.Bytes("allocated per frame", result.bytesPerIteration + posing.bytesPerIteration);
        Report.Figure("collections", result.collections + posing.collections, "count");
        EngineWorld.Reset();
    }

    static void Windowed()
    {
        var host = FrameMeasure.OpenWindow();
        // Without a window only the headless figures are reported.
        if (host is null) return;
        var riders = Build();
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0f, 2.2f, -1.5f), Quaternion.Euler(12f, 0f, 0f));
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.55f, 0.68f, 0.82f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(40f, -35f, 0f);
        Console.WriteLine($"window: {RIDERS} riders in view, {riders.Sum(r => r.skins.Length)} skinned renderers");
        FrameMeasure.Run(WARMUP, FRAMES, frame =>
        {
            // Posed before the step, the reverse of the headless order, so that the step draws the
            // pose of this frame.
            for (var r = 0; r < riders.Length; r++) Pose(riders[r], frame, r);
            host.Step();
        }, "window ");
        EngineWorld.Reset();
    }
}
