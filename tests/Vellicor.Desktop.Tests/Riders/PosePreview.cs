/*
 * Draws rider poses chosen through an environment variable into one image for a person to look at;
 * it makes no assertions on the picture. Each requested pose is built twice, far apart, with its
 * own rider, ground and camera, once for each of two viewpoints. The cameras share the window as
 * tiles, and the frame is captured once all of them exist.
 */
using Vellicor.Engine.RaylibBackend;
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.Riders;

public class PosePreview
{
    [SkippableFact]
    public void Preview()
    {
        // Poses are separated by '|' and their fields by ';'. A first field of "motion" is
        // followed by a motion name and frame number, any other by a clip name and a time in
        // seconds. A fourth field, whatever it holds, selects the standing layout.
        var spec = Environment.GetEnvironmentVariable("POSE_PREVIEW");
        Skip.If(spec is null, "preview only");
        var host = TestScenes.Host(1280, 720);
        GameScenes.RegisterAll();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(40f, -35f, 0f);
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        var specs = spec!.Split('|');
        var views = new[] { new Vector3(1.3f, 0.9f, -2.0f), new Vector3(-1.2f, 0.4f, 2.0f) };
        for (var v = 0; v < specs.Length * 2; v++)
        {
            // Two passes share a pose: v / 2 picks it and v % 2 the viewpoint, so v = 3 is the
            // second pose from the second viewpoint.
            var parts = specs[v / 2].Split(';');
            var at = new Vector3(v * 12f, 0.8f, 0f);
            var go = ObjectUtility.Instantiate(Resources.Load<GameObject>("Prefab/Rider/Rider00")!);
            GameData.AttachHelmet(go, ObjectUtility.Instantiate(Resources.Load<GameObject>("Prefab/Helmet/Helmet01")!));
            go.transform.position = at;
            var model = go.GetComponentInChildren<RiderModel>()!;
            if (parts[0] == "motion")
            {
                var frame = BipDatas.instance!.FindMotion(parts[1])!.bipFrames[int.Parse(parts[2])];
                // Bones and frame data are paired by index, so both need at least 31 entries in
                // the same order.
                for (var i = 0; i < 31; i++) model.bip.bips[i].SetLocalPositionAndRotation(frame.bipDatas[i].position, frame.bipDatas[i].rotation);
            }
            else
            {
                var clip = go.GetComponentInChildren<Animation>()!.GetClip(parts[1])!;
                // The invariant culture makes "0.5" read as a half whatever the machine's regional
                // settings.
                clip.SampleAnimation(model.subRoot!.gameObject, float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
            }
            var standing = parts.Length > 3;
            // Drops the rider by 0.8 to the level of the ground drawn below, which lies at y = 0.
            if (standing) go.transform.position = at + Vector3.down * 0.8f;
            var lit = new Material(Shader.LIT);
            var grey = new Color(0.25f, 0.26f, 0.28f);
            void Block(Vector3 p, Vector3 size)
            {
                var b = TestScenes.Draw("Block", TestScenes.Cube(grey), lit, at + p);
                b.transform.localScale = size;
            }
            // Only a rider who isn't standing gets the grey blocks; the loop mirrors two of them
            // across x, for example at 0.31 and -0.31.
            if (!standing)
            {
                Block(new Vector3(0f, -0.06f, -0.05f), new Vector3(0.26f, 0.1f, 0.5f));
                Block(new Vector3(0f, 0.0f, 0.4f), new Vector3(0.3f, 0.22f, 0.4f));
                foreach (var s in new[] { 1f, -1f })
                {
                    Block(new Vector3(0.31f * s, 0.175f, 0.6f), new Vector3(0.14f, 0.03f, 0.03f));
                    Block(new Vector3(0.17f * s, -0.36f, -0.06f), new Vector3(0.08f, 0.025f, 0.025f));
                }
            }
            TestScenes.Draw("Ground", TestScenes.Ground(4f, new Color(0.42f, 0.44f, 0.46f), 2), lit, at + Vector3.down * 0.8f);
            var look = standing ? new Vector3(0f, 0.1f, 0f) : new Vector3(0f, 0.1f, 0.1f);
            var cam = TestScenes.MakeCamera(at + look + views[v % 2] * (standing ? 1.5f : 1f), at + look, new Color(0.55f, 0.68f, 0.82f));
            cam.fieldOfView = 45f;
            var cols = specs.Length;
            // Poses fill columns, with the first viewpoint in the upper half and the second below.
            // The cast avoids integer division: with two poses, v = 3 starts at x = 0.5, y = 0.
            cam.rect = new Rect(v / 2 / (float)cols, v % 2 == 0 ? 0.5f : 0f, 1f / cols, 0.5f);
        }
        host.RunFrames(3);
        File.WriteAllBytes("/tmp/pose.png", ScreenCapture.ReadFrame().EncodeToPNG());
    }
}
