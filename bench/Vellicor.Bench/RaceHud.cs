/*
 * The constructor builds the sprites and labels under one panel and then the map, whose camera
 * draws only its own layer into a texture that a widget of the same panel shows. After that, Frame
 * has only the label texts to change: the markers are children of the racers and follow them
 * unaided. Map sizes its camera from the bounds that Ribbon returns with the road mesh, so the
 * ribbon has to be built first.
 */
namespace Vellicor.Bench;

/// <summary>A race HUD: 60 sprites (frames, gauge marks, position boxes), 20 labels whose text changes every frame, and a
/// 256 x 256 map that a second camera draws into a render texture from a map layer of the road and the racers.</summary>
sealed class RaceHud
{
    /// <summary>
    /// The race camera masks this layer out and the map camera draws nothing else; objects meant
    /// for the map must be on it.
    /// </summary>
    public const int MAP_LAYER = 28;
    const int SPRITES = 60;
    const int LABELS = 20;
    const int MAP_SIZE = 256;

    readonly UILabel[] labels = new UILabel[LABELS];
    /// <summary>
    /// The texts "000" to "999" are made once, so that Frame allocates no strings of its own and
    /// the bytes measured per frame are not those of number formatting.
    /// </summary>
    readonly string[] numbers = new string[1000];

    public RaceHud(RoadData road, IReadOnlyList<Transform> bikes)
    {
        for (var i = 0; i < numbers.Length; i++) numbers[i] = i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        var white = new UIAtlasImage("White", 4, 4, Enumerable.Repeat(new Color32(255, 255, 255, 255), 16).ToArray(), Vector4.zero);
        var atlas = UIAtlas.Build("Hud", [white]);
        var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        var panel = new GameObject("Hud");
        panel.transform.SetParent(root.transform, false);
        panel.AddComponent<UIPanel>();
        // Sprites 0 to 23 pair up into 12 rows, i / 2 being an integer division, from y = 320 down
        // to -54. The other 36 are the gauge marks, 20 apart from x = -350 to 350.
        for (var i = 0; i < SPRITES; i++)
        {
            var go = new GameObject("Sprite " + i);
            go.transform.SetParent(panel.transform, false);
            // Two columns of boxes at the screen's sides, a gauge of marks at the bottom.
            go.transform.localPosition = i < 24
                ? new Vector3(i % 2 == 0 ? -560f : 560f, 320f - i / 2 * 34f, 0f)
                : new Vector3(-350f + (i - 24) * 20f, -320f + (i % 3) * 6f, 0f);
            var s = go.AddComponent<UISprite>();
            s.atlas = atlas;
            s.spriteName = "White";
            // Marks cycle through five heights from 24 to 40; sprite 27, with 27 % 5 = 2, is 32
            // high.
            s.SetDimensions(i < 24 ? 140 : 14, i < 24 ? 30 : 24 + i % 5 * 4);
            s.color = new Color(0.1f, 0.13f, 0.2f, 0.8f);
        }
        for (var i = 0; i < LABELS; i++)
        {
            var go = new GameObject("Label " + i);
            go.transform.SetParent(panel.transform, false);
            // Labels alternate between the sides and each takes a row of its own, so label 19 sits
            // at y = 320 - 646 = -326.
            go.transform.localPosition = new Vector3(i % 2 == 0 ? -560f : 560f, 320f - i * 34f, 0f);
            var label = go.AddComponent<UILabel>();
            label.fontSize = 22;
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.depth = 1;
            label.text = numbers[i];
            labels[i] = label;
        }
        Map(road, bikes, panel.transform);
    }

    /// <summary>Speed, lap times, gaps: new text on every label each frame.</summary>
    public void Frame(int frame)
    {
        // Frame 10 gives label 3 the number 70 + 93 = 163. A step of 7 changes each text from one
        // frame to the next, and offsets of at most 589 keep the 20 labels different within a
        // frame. The frame must not be negative, or the index could be too.
        for (var i = 0; i < labels.Length; i++) labels[i].text = numbers[(frame * 7 + i * 31) % numbers.Length];
    }

    static void Map(RoadData road, IReadOnlyList<Transform> bikes, Transform panel)
    {
        var texture = new RenderTexture(MAP_SIZE, MAP_SIZE, 24);
        var ribbon = Ribbon(road, out var bounds);
        var line = new GameObject("Map Road") { layer = MAP_LAYER };
        line.AddComponent<MeshFilter>().sharedMesh = ribbon;
        line.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.UNLIT) { color = new Color(0.85f, 0.85f, 0.9f) };
        // A flat square 12 m wide, the width of the road band; the markers share this mesh and its
        // material.
        var dot = new Mesh
        {
            vertices = [new Vector3(-6f, 0f, -6f), new Vector3(-6f, 0f, 6f), new Vector3(6f, 0f, 6f), new Vector3(6f, 0f, -6f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        var dotMaterial = new Material(Shader.UNLIT) { color = new Color(1f, 0.3f, 0.1f) };
        foreach (var bike in bikes)
        {
            var marker = new GameObject("Map Marker") { layer = MAP_LAYER };
            marker.transform.SetParent(bike, false);
            // 5 m above the bike, so that the camera looking down sees the marker over the road
            // band.
            marker.transform.localPosition = new Vector3(0f, 5f, 0f);
            marker.AddComponent<MeshFilter>().sharedMesh = dot;
            marker.AddComponent<MeshRenderer>().sharedMaterial = dotMaterial;
        }
        var cam = new GameObject("Map Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(bounds.center.x, bounds.max.y + 100f, bounds.center.z);
        cam.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        cam.orthographic = true;
        // An orthographic size is half the view's height, and the square texture makes the width
        // equal, so the larger extent decides: extents of 400 and 250 give 420 with the 5 %
        // margin.
        cam.orthographicSize = Mathf.Max(bounds.extents.x, bounds.extents.z) * 1.05f;
        // The camera stands 100 m above the highest point, so the lowest is 100 m plus the height
        // range away; 300 leaves 200 m to spare.
        cam.farClipPlane = bounds.size.y + 300f;
        cam.cullingMask = 1 << MAP_LAYER;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.05f, 0.08f, 0.12f, 0.6f);
        cam.targetTexture = texture;
        // Cameras draw in rising order of depth, so the map texture is ready before the race
        // camera's frame and the HUD that shows it.
        cam.depth = -1f;
        var map = new GameObject("Map");
        map.transform.SetParent(panel, false);
        map.transform.localPosition = new Vector3(480f, -220f, 0f);
        var widget = map.AddComponent<UITexture>();
        widget.SetDimensions(MAP_SIZE, MAP_SIZE);
        widget.depth = 2;
        widget.material = new Material(Shader.UNLIT) { mainTexture = texture };
    }

    // The centre lane as a flat band, wound clockwise as seen from above.
    static Mesh Ribbon(RoadData road, out Bounds bounds)
    {
        var verts = new Vector3[road.count * 2];
        var tris = new List<int>();
        for (var i = 0; i < road.count; i++)
        {
            // Takes the second lane, or the only one where a point has just one. A point with no
            // lanes would give index -1 and throw.
            var d = road.datas[i].drivings[Math.Min(1, road.datas[i].drivings.Length - 1)];
            verts[i * 2] = d.point - d.rightDirection * 6f;
            verts[i * 2 + 1] = d.point + d.rightDirection * 6f;
            // The last point joins the first, which closes the circuit: with 500 points, i = 499
            // gives j = 0.
            var j = (i + 1) % road.count;
            tris.AddRange([i * 2, j * 2, j * 2 + 1, i * 2, j * 2 + 1, i * 2 + 1]);
        }
        var mesh = new Mesh { vertices = verts, triangles = tris.ToArray() };
        bounds = mesh.bounds;
        return mesh;
    }
}
