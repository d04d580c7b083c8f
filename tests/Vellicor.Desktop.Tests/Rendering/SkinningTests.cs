/*
 * Renders a small window and reads the frame back to check how skinned meshes are culled, posed
 * and coloured. SkinnedCube builds each subject, the host steps a few frames, and Columns finds
 * the subject in the captured frame by exact colour. That match works because the cubes' vertex
 * colours must reach the screen unchanged. One test compares the skinning count with visibility,
 * while the other changes a bone and then the mesh between frames.
 */
namespace Vellicor.Desktop.Tests.Rendering;

public class SkinningTests
{
    static readonly Color BACKGROUND = new(0.1f, 0.1f, 0.1f, 1f);

    // A cube skinned wholly to one bone, a child of the renderer's object.
    static (SkinnedMeshRenderer skin, Transform bone) SkinnedCube(string name, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var bone = new GameObject(name + " bone").transform;
        bone.SetParent(go.transform, false);
        var mesh = TestScenes.Cube(color);
        // The weight leaves the bone index at its default of 0, so bone 0 alone moves every
        // vertex. The identity bind pose takes the vertices as already in the bone's space, which
        // centres the cube on the bone.
        mesh.boneWeights = Enumerable.Repeat(new BoneWeight { weight0 = 1f }, mesh.vertexCount).ToArray();
        mesh.bindposes = [Matrix4x4.identity];
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = [bone];
        skin.sharedMaterial = new Material(Shader.VERTEX_COLOR);
        return (skin, bone);
    }

    /// <summary>
    /// Averages the columns of the pixels equal to the colour, since index modulo width gives a
    /// pixel's column. Matches in columns 10, 11 and 13 give 34 / 3, cut to 11. With no match the
    /// column is -1 and the count 0.
    /// </summary>
    static (int x, int count) Columns(Texture2D frame, Color32 color)
    {
        var pixels = frame.GetPixels32();
        long sum = 0;
        var n = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] != color) continue;
            sum += i % frame.width;
            n++;
        }
        return n == 0 ? (-1, 0) : ((int)(sum / n), n);
    }

    [SkippableTheory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void OnlyWhatACameraDrawsIsSkinnedUnlessAskedToSkinOffScreen(bool updateWhenOffscreen, int skinned)
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        var ahead = SkinnedCube("Ahead", Color.red, new Vector3(0f, 0f, 6f)).skin;
        // The camera looks along +z from the origin, so z = -6 lies behind it. Asking for
        // off-screen skinning raises the count to 2 but must not make this cube visible.
        var behind = SkinnedCube("Behind", Color.green, new Vector3(0f, 0f, -6f)).skin;
        ahead.updateWhenOffscreen = behind.updateWhenOffscreen = updateWhenOffscreen;
        host.RunFrames(2);
        var state = $"skinned {RenderStats.skinnedMeshes}, drawn {RenderStats.drawCalls}, ahead seen {ahead.isVisible}, behind seen {behind.isVisible}";
        Assert.True(RenderStats.skinnedMeshes == skinned && ahead.isVisible && !behind.isVisible, state);
        Assert.True(Columns(ScreenCapture.ReadFrame(), new Color32(255, 0, 0, 255)).count > 0);
    }

    [SkippableFact]
    public void ASkinnedMeshDrawsWhereItsBoneIsNowInTheColoursOfItsSource()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        var (skin, bone) = SkinnedCube("Rider", Color.red, new Vector3(0f, 0f, 8f));
        var red = new Color32(255, 0, 0, 255);
        host.RunFrames(2);
        var before = Columns(ScreenCapture.ReadFrame(), red);
        bone.localPosition = new Vector3(2f, 0f, 0f);
        host.RunFrames(1);
        var after = Columns(ScreenCapture.ReadFrame(), red);
        Assert.True(before.count > 0 && after.count > 0);
        Assert.True(after.x > before.x + 20, $"the cube follows its bone to the right ({before.x} -> {after.x})");

        // Only the colours change here while the bone stays put, so blue has to replace red
        // completely and keep the same mean column, give or take one pixel.
        skin.sharedMesh!.colors = Enumerable.Repeat(Color.blue, skin.sharedMesh.vertexCount).ToArray();
        host.RunFrames(1);
        var frame = ScreenCapture.ReadFrame();
        Assert.Equal(0, Columns(frame, red).count);
        Assert.InRange(Columns(frame, new Color32(0, 0, 255, 255)).x, after.x - 1, after.x + 1);
    }
}
