namespace Vellicor.Content;

/// <summary>
/// The rider's poses as the pose file writes them: Euler offsets per bone from the bind pose, hands and feet that
/// reach named points, and the motions and clips made of those poses.
/// </summary>
public sealed class PoseFile
{
    public const string FILE = "riders/poses.json";

    /// <summary>Points the hands and feet reach, right side (a left bone reaches the mirror image).</summary>
    public Dictionary<string, PointSpec> points = new();
    public SteeringSpec steering = new();
    public Dictionary<string, PoseSpec> poses = new();
    public MotionSpec[] motions = [];
    public ClipSpec[] clips = [];

    public sealed class PointSpec
    {
        public float[] at = [];
        /// <summary>The reaching bone's rotation in the model, as Euler degrees from its bind rotation.</summary>
        public float[]? turn;
        /// <summary>On the handlebar: turns with the bars.</summary>
        public bool bar;
    }

    /// <summary>The axis the handlebar turns about.</summary>
    public sealed class SteeringSpec
    {
        public float[] pivot = [0f, 0f, 0f];
        public float[] axis = [0f, 1f, 0f];
    }

    public sealed class PoseSpec
    {
        public string? @base;
        public string? mirror;
        /// <summary>Where the root bone stands, from the model's origin.</summary>
        public float[]? root;
        public Dictionary<string, float[]> bones = new();
        public Dictionary<string, ReachSpec?> reach = new();
        /// <summary>Handlebar angle in degrees, positive to the right.</summary>
        public float? bar;
        /// <summary>Visor angle in degrees about the helmet's x axis; negative lifts it.</summary>
        public float? visor;
    }

    public sealed class ReachSpec
    {
        /// <summary>A named point, or none with <see cref="at"/>.</summary>
        public string? to;
        public float[]? at;
        /// <summary>Offset from the point, in the model's axes.</summary>
        public float[]? by;
        public float[]? turn;
        /// <summary>Which way the elbow or knee points.</summary>
        public float[] pole = [0f, 0f, 1f];
    }

    public sealed class MotionSpec
    {
        public string name = "";
        public int frames = 1;
        /// <summary>(fraction of the motion, pose) pairs from 0 to 1.</summary>
        public KeySpec[] keys = [];
    }

    public sealed class ClipSpec
    {
        public string name = "";
        public bool loop;
        /// <summary>(seconds, pose) pairs; a loop ends on the pose it starts with.</summary>
        public KeySpec[] keys = [];
    }

    public sealed class KeySpec
    {
        public float at;
        public string pose = "";
    }

    public static PoseFile Read() => Parse(ContentFolder.ReadAllText(FILE), FILE);

    public static PoseFile Parse(string json, string file) => ContentReader.Parse<PoseFile>(json, file);

    /// <summary>A vector of three numbers, or a load error at the value's JSON path.</summary>
    public static Vector3 Vector(float[] v, string path) =>
        v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : throw ContentReader.Error(FILE, path, $"needs three numbers, has {v.Length}");
}
