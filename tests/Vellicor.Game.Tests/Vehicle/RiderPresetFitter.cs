using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// Finds each catalogue motorbike's rider offsets: the chest bends to its type (tucked on sports machines, upright on
/// the others) and towards the grips, the arms bring the forearms to the hands on the grips, the legs bring the
/// feet to the footrests while riding, and the right leg reaches the ground at a stop. Every pose is measured on a
/// rider seated on the motorbike set up for a race, held at the moment of its ride; the offsets are searched one at
/// a time with shrinking steps.
/// </summary>
public static partial class RiderPresetFitter
{
    /// <summary>The ankle stands this far over and behind the middle of a footpeg when the ball of the foot is on it.</summary>
    /// <summary>How far the chest may bend from its type's tuck to bring the shoulders nearer the grips.</summary>
    const float CHEST_FREEDOM = 20f;

    static readonly Vector3 ANKLE_OVER_PEG = new(0f, 0.07f, -0.05f);

    sealed class Held
    {
        public RiderController rider = null!;
        public Vector3 leftHand, rightHand;
        public float weight, limit, barShare;
        public Vector3 seat, leftOnGrip, rightOnGrip;
        public MotorbikeModel model = null!;

        /// <summary>Where the hands go with the handlebar turned to this full-lock angle.</summary>
        public void Turn(float fullLock)
        {
            if (barShare != 0f) model.handle!.RotateFixed(0f, barShare * fullLock, 0f);
            leftHand = model.leftHandPosition!.position + leftOnGrip;
            rightHand = model.rightHandPosition!.position + rightOnGrip;
        }
    }

    /// <summary>Arm solutions found so far by motorbike type, tried as starts for the next of that type.</summary>
    static readonly Dictionary<MotorbikeType, float[][]> solved = new();

    static IEnumerable<float[]> Starts(MotorbikeType type, float tuck)
    {
        yield return [tuck, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, REFERENCE_FULL_LOCK];
        yield return [tuck + 5f, -2, 8, 0, 0, 0, 0, 0, 0, 0, 0, REFERENCE_FULL_LOCK];
        yield return [tuck - 5f, 2, -4, 0, 0, 0, 0, 0, 0, 0, 0, REFERENCE_FULL_LOCK];
        if (solved.TryGetValue(type, out var earlier))
            foreach (var e in earlier) yield return e;
    }

    /// <summary>The seat shift of the last fit, in metres.</summary>
    public static Vector3 seatShift;

    /// <summary>The handlebar's full-lock angle of the last fit.</summary>
    public static float fullLock;

    /// <summary>The full-lock angle the standing motions turn the seat's handlebar by.</summary>
    const float REFERENCE_FULL_LOCK = 22f;

    /// <summary>Shift values are searched in centimetres, so that a degree and a centimetre weigh alike.</summary>
    const float SHIFT_UNIT = 0.01f;

    static readonly Vector2 SHIFT_LIMIT = new(3f, 15f);

    /// <summary>The middle of the rise range, -4 to +2 cm.</summary>
    const float SEAT_RISE_MIDDLE = -1f;

    static float Gap(Held h, bool right) => (ForearmEnd(h.rider, right) - (right ? h.rightHand : h.leftHand)).magnitude;

    /// <summary>The offsets for one motorbike from the rides of the fit.</summary>
    public static MotorbikeController.RiderPosition Fit(RiderFit fit, int motorbike)
    {
        var racers = fit.racers.Where(r => r.motorbike == motorbike).ToList();
        var type = racers[0].bike.data!.type;
        var held = racers.Select(r => new Held
        {
            rider = r.rider,
            leftHand = r.rider.leftHandBone!.position,
            rightHand = r.rider.rightHandBone!.position,
            weight = 1f,
            model = r.bike.model!,
            barShare = r.bike.handle.showNow,
            leftOnGrip = r.rider.leftHandBone!.position - r.bike.model!.leftHandPosition!.position,
            rightOnGrip = r.rider.rightHandBone!.position - r.bike.model!.rightHandPosition!.position,
            limit = r.ride == RiderFit.STANDING || r.ride == RiderFit.STRAIGHT ? 0.02f : 0.042f,
            seat = r.rider.model!.transform.localPosition,
        }).ToList();
        var p = new MotorbikeController.RiderPosition();

        // The chest bends from its type's tuck and the rider moves along the seat only as far as that lets the arms
        // reach every pose with little bend; poses whose forearms stay short of their hands weigh more each round.
        var tuck = ChestOf(type);
        float[]? x = null;
        var bestScore = float.MaxValue;
        foreach (var start in Starts(type, tuck))
        {
            foreach (var h in held) h.weight = 1f;
            var trial = (float[])start.Clone();
            for (var round = 0; round < 8; round++)
            {
                LeastSquares(trial, v => ArmResiduals(held, p, v, tuck));
                foreach (var h in held)
                {
                    var worst = MathF.Max(Gap(h, false), Gap(h, true));
                    if (worst > h.limit) h.weight = MathF.Min(h.weight * worst * worst / (h.limit * h.limit), MAX_WEIGHT);
                }
            }
            ArmResiduals(held, p, trial, tuck);
            var score = held.Max(h => MathF.Max(Gap(h, false), Gap(h, true)) / h.limit);
            if (score >= bestScore) continue;
            (bestScore, x) = (score, trial);
        }
        solved[type] = solved.TryGetValue(type, out var list) ? [.. list, x!] : [x!];
        ArmResiduals(held, p, x!, tuck);
        seatShift = new Vector3(0f, x![1] * SHIFT_UNIT, x[2] * SHIFT_UNIT);
        fullLock = x![11];

        var straight = racers.First(r => r.ride == RiderFit.STRAIGHT);
        var geometry = GeometryOf(motorbike);
        var body = straight.bike.model!.body!.transform;
        var leftRest = body.TransformPoint(geometry.FootRest(-1f) + ANKLE_OVER_PEG);
        var rightRest = body.TransformPoint(geometry.FootRest(1f) + ANKLE_OVER_PEG);
        var legs = new float[6];
        LeastSquares(legs, x => LegResiduals(straight.rider, p, x, leftRest, rightRest));
        p.BIP_L_THIGH = new Vector3(legs[0], 0f, legs[1]);
        p.BIP_L_CALF = new Vector3(0f, 0f, legs[2]);
        p.BIP_R_THIGH = new Vector3(legs[3], 0f, legs[4]);
        p.BIP_R_CALF = new Vector3(0f, 0f, legs[5]);

        var standing = racers.First(r => r.ride == RiderFit.STANDING);
        var natural = Stop(standing.rider, p, null).foot;
        var stop = new float[2];
        LeastSquares(stop, x =>
        {
            var (sole, foot) = Stop(standing.rider, p, x);
            var moved = foot - natural;
            return [sole, 0.2f * moved.x, 0.2f * moved.z, REGULAR * x[0], REGULAR * x[1]];
        });
        p.BIP_STOP_R_THIGH = new Vector3(0f, 0f, stop[0]);
        p.BIP_STOP_R_CALF = new Vector3(0f, 0f, stop[1]);
        return p;
    }

    /// <summary>A small pull of every offset towards zero, in metres per degree, so that the least bend wins a tie.</summary>
    const float REGULAR = 0.0004f;

    /// <summary>The cost of each degree squared the chest bends away from its type's tuck.</summary>
    const float CHEST_COST = 3e-6f;

    /// <summary>Degrees the chest bends forward beyond the motions: a tuck on sports machines, upright on the rest.</summary>
    static float ChestOf(MotorbikeType type) => type switch
    {
        MotorbikeType.SuperSport => 16f,
        MotorbikeType.Sport => 10f,
        MotorbikeType.DualSport or MotorbikeType.Adventure => -3f,
        MotorbikeType.Touring => -4f,
        _ => -8f,
    };

    static MotorbikeGeometry GeometryOf(int motorbike)
    {
        var parameters = MotorbikeParameters.LoadFor($"Prefab/Motorbike/Motorbike{motorbike:00}");
        return new MotorbikeGeometry(parameters.look, parameters.wheelBase);
    }

    /// <summary>
    /// For every held pose, how far each forearm ends from its hand; then the pulls towards no bend, the type's tuck
    /// and the standard seat. x: chest, seat rise and shift forward (cm), left upper arm (3), left forearm, right
    /// upper arm (3), right forearm.
    /// </summary>
    static float[] ArmResiduals(List<Held> held, MotorbikeController.RiderPosition p, float[] x, float tuck)
    {
        p.BIP_SPINE1 = p.BIP_SPINE2 = new Vector3(0f, 0f, x[0]);
        p.BIP_L_UPPERARM = new Vector3(x[3], x[4], x[5]);
        p.BIP_L_FOREARM = new Vector3(0f, 0f, x[6]);
        p.BIP_R_UPPERARM = new Vector3(x[7], x[8], x[9]);
        p.BIP_R_FOREARM = new Vector3(0f, 0f, x[10]);
        var result = new List<float>(held.Count * 6 + 16);
        foreach (var h in held)
        {
            h.Turn(x[11]);
            h.rider.model!.transform.localPosition = h.seat + new Vector3(0f, x[1], x[2]) * SHIFT_UNIT;
            Chest(h.rider.bip!.offsetMotion.bipDatas, p);
            h.rider.bip.BlendBaseMotion(1f);
            var w = MathF.Sqrt(h.weight);
            foreach (var right in (ReadOnlySpan<bool>)[false, true])
            {
                var gap = (ForearmEnd(h.rider, right) - (right ? h.rightHand : h.leftHand)) * w;
                result.Add(gap.x);
                result.Add(gap.y);
                result.Add(gap.z);
            }
        }
        result.Add(MathF.Sqrt(CHEST_COST) * (x[0] - tuck));
        result.Add(Outside(x[0] - tuck, CHEST_FREEDOM));
        result.Add(SHIFT_COST * x[1]);
        result.Add(SHIFT_COST * x[2]);
        // Lower, into the padding, rather than above the seat.
        result.Add(Outside(x[1] - SEAT_RISE_MIDDLE, SHIFT_LIMIT.x));
        result.Add(Outside(x[2], SHIFT_LIMIT.y));
        for (var i = 3; i < 11; i++) result.Add(REGULAR * x[i]);
        result.Add(REGULAR * (x[11] - REFERENCE_FULL_LOCK));
        result.Add(Outside(x[11] - 27f, 15f));
        return result.ToArray();
    }

    /// <summary>Nothing inside the limit, a steep cost beyond it.</summary>
    static float Outside(float v, float limit) => MathF.Max(MathF.Abs(v) - limit, 0f) * 0.5f;

    /// <summary>How much more a pose that stays short may come to weigh than one that fits.</summary>
    const float MAX_WEIGHT = 30f;

    /// <summary>The cost of each centimetre the rider moves along the seat.</summary>
    const float SHIFT_COST = 0.001f;

    static Vector3 ForearmEnd(RiderController r, bool right)
    {
        var forearm = r.bip!.bips[right ? BipManager.BIP_R_FOREARM : BipManager.BIP_L_FOREARM];
        return forearm.TransformPoint(RiderSkeleton.bindLocalPositions[right ? BipManager.BIP_R_HAND : BipManager.BIP_L_HAND]);
    }

    static float[] LegResiduals(RiderController r, MotorbikeController.RiderPosition p, float[] x, Vector3 leftRest, Vector3 rightRest)
    {
        var o = r.bip!.offsetMotion.bipDatas;
        Chest(o, p);
        o[BipManager.BIP_L_THIGH].eulerAngles = new Vector3(x[0], 0f, x[1]);
        o[BipManager.BIP_L_CALF].eulerAngles = new Vector3(0f, 0f, x[2]);
        o[BipManager.BIP_R_THIGH].eulerAngles = new Vector3(x[3], 0f, x[4]);
        o[BipManager.BIP_R_CALF].eulerAngles = new Vector3(0f, 0f, x[5]);
        r.bip.BlendBaseMotion(1f);
        var bones = r.bip.bips;
        var l = bones[BipManager.BIP_L_FOOT].position - leftRest;
        var rr = bones[BipManager.BIP_R_FOOT].position - rightRest;
        var result = new float[6 + x.Length];
        (result[0], result[1], result[2], result[3], result[4], result[5]) = (l.x, l.y, l.z, rr.x, rr.y, rr.z);
        for (var i = 0; i < x.Length; i++) result[6 + i] = REGULAR * x[i];
        return result;
    }

    static (float sole, Vector3 foot) Stop(RiderController r, MotorbikeController.RiderPosition p, float[]? stop)
    {
        var o = r.bip!.offsetMotion.bipDatas;
        Chest(o, p);
        o[BipManager.BIP_L_THIGH].eulerAngles = p.BIP_L_THIGH;
        o[BipManager.BIP_L_CALF].eulerAngles = p.BIP_L_CALF;
        o[BipManager.BIP_R_THIGH].eulerAngles = stop is null ? Vector3.zero : new Vector3(0f, 0f, stop[0]);
        o[BipManager.BIP_R_CALF].eulerAngles = stop is null ? Vector3.zero : new Vector3(0f, 0f, stop[1]);
        r.bip.BlendBaseMotion(1f);
        return (RiderFit.RightSoleHeight(r), r.bip.bips[BipManager.BIP_R_FOOT].position);
    }

    static void Chest(BipData[] o, MotorbikeController.RiderPosition p)
    {
        o[BipManager.BIP_SPINE1].eulerAngles = p.BIP_SPINE1;
        o[BipManager.BIP_SPINE2].eulerAngles = p.BIP_SPINE2;
        o[BipManager.BIP_L_UPPERARM].eulerAngles = p.BIP_L_UPPERARM;
        o[BipManager.BIP_L_FOREARM].eulerAngles = p.BIP_L_FOREARM;
        o[BipManager.BIP_R_UPPERARM].eulerAngles = p.BIP_R_UPPERARM;
        o[BipManager.BIP_R_FOREARM].eulerAngles = p.BIP_R_FOREARM;
    }

    /// <summary>
    /// Damped Gauss-Newton (Levenberg-Marquardt) over degrees with a numerical Jacobian: moves x to a local minimum
    /// of the sum of squared residuals and returns that sum.
    /// </summary>
    static float LeastSquares(float[] x, Func<float[], float[]> residuals)
    {
        const float H = 0.05f;
        var n = x.Length;
        var r = residuals(x);
        var cost = Dot(r, r);
        var damping = 1e-3f;
        for (var iteration = 0; iteration < 60; iteration++)
        {
            var jacobian = new float[n][];
            for (var i = 0; i < n; i++)
            {
                x[i] += H;
                var moved = residuals(x);
                x[i] -= H;
                jacobian[i] = moved.Select((v, k) => (v - r[k]) / H).ToArray();
            }
            var a = new float[n, n];
            var g = new float[n];
            for (var i = 0; i < n; i++)
            {
                g[i] = -Dot(jacobian[i], r);
                for (var j = 0; j < n; j++) a[i, j] = Dot(jacobian[i], jacobian[j]);
            }
            var improved = false;
            for (var tries = 0; tries < 8 && !improved; tries++)
            {
                var damped = (float[,])a.Clone();
                for (var i = 0; i < n; i++) damped[i, i] += damping * (a[i, i] + 1e-9f);
                var step = Solve(damped, g);
                var trial = x.Select((v, i) => v + Math.Clamp(step[i], -20f, 20f)).ToArray();
                var tr = residuals(trial);
                var tc = Dot(tr, tr);
                if (tc < cost)
                {
                    improved = cost - tc > 1e-12f;
                    Array.Copy(trial, x, n);
                    (r, cost) = (tr, tc);
                    damping = MathF.Max(damping * 0.3f, 1e-6f);
                    if (!improved) return cost;
                }
                else damping *= 10f;
            }
            if (!improved) break;
        }
        residuals(x);
        return cost;
    }

    static float Dot(float[] a, float[] b)
    {
        var s = 0f;
        for (var i = 0; i < a.Length; i++) s += a[i] * b[i];
        return s;
    }

    /// <summary>Gaussian elimination with partial pivoting.</summary>
    static float[] Solve(float[,] a, float[] b)
    {
        var n = b.Length;
        var m = (float[,])a.Clone();
        var v = (float[])b.Clone();
        for (var c = 0; c < n; c++)
        {
            var pivot = c;
            for (var r = c + 1; r < n; r++)
                if (MathF.Abs(m[r, c]) > MathF.Abs(m[pivot, c])) pivot = r;
            for (var k = 0; k < n; k++) (m[c, k], m[pivot, k]) = (m[pivot, k], m[c, k]);
            (v[c], v[pivot]) = (v[pivot], v[c]);
            if (MathF.Abs(m[c, c]) < 1e-12f) continue;
            for (var r = c + 1; r < n; r++)
            {
                var f = m[r, c] / m[c, c];
                for (var k = c; k < n; k++) m[r, k] -= f * m[c, k];
                v[r] -= f * v[c];
            }
        }
        var x = new float[n];
        for (var r = n - 1; r >= 0; r--)
        {
            var s = v[r];
            for (var k = r + 1; k < n; k++) s -= m[r, k] * x[k];
            x[r] = MathF.Abs(m[r, r]) < 1e-12f ? 0f : s / m[r, r];
        }
        return x;
    }

    /// <summary>The motorbike's record with its "riderPosition" block replaced (or put before "look").</summary>
    public static string WithOffsets(string json, Vector3 shift, MotorbikeController.RiderPosition p)
    {
        var block = new StringBuilder();
        block.Append(CultureInfo.InvariantCulture, $"  \"handleShowMaxAngle\": {fullLock:0.0},\n");
        block.Append(CultureInfo.InvariantCulture, $"  \"riderSeatShift\": {{ \"x\": 0.0, \"y\": {shift.y:0.000}, \"z\": {shift.z:0.000} }},\n");
        block.Append("  \"riderPosition\": {\n");
        var fields = typeof(MotorbikeController.RiderPosition).GetFields();
        for (var i = 0; i < fields.Length; i++)
        {
            var v = (Vector3)fields[i].GetValue(p)!;
            block.Append(CultureInfo.InvariantCulture, $"    \"{fields[i].Name}\": {{ \"x\": {Round(v.x)}, \"y\": {Round(v.y)}, \"z\": {Round(v.z)} }}");
            block.Append(i < fields.Length - 1 ? ",\n" : "\n");
        }
        block.Append("  },\n");
        var without = ExistingAngle().Replace(ExistingShift().Replace(ExistingBlock().Replace(json, ""), ""), "");
        var look = without.IndexOf("  \"look\": {", StringComparison.Ordinal);
        return without.Insert(look, block.ToString());
    }

    static string Round(float v) => MathF.Round(v, 1).ToString("0.0", CultureInfo.InvariantCulture);

    [GeneratedRegex("  \"riderPosition\": \\{\\n(    .*\\n)*  \\},\\n")]
    private static partial Regex ExistingBlock();

    [GeneratedRegex("  \"riderSeatShift\": .*\\n")]
    private static partial Regex ExistingShift();

    [GeneratedRegex("  \"handleShowMaxAngle\": .*\\n")]
    private static partial Regex ExistingAngle();
}
