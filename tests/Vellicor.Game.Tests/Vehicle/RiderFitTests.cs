/*
 * Measures how the rider sits on every catalogue motorbike and, on request, writes new seat and
 * pose offsets into the motorbike records. Both tests load an empty scene and then build a
 * RiderFit, whose constructor runs all the rides and freezes each at its end, so what follows only
 * reads finished poses.
 */
using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The catalogue's riders fit every catalogue motorbike: hands on the grips, forearms to the hands, a foot down at a stop, the head into the lean.</summary>
public class RiderFitTests(ITestOutputHelper output) : GameTest
{
    static IReadOnlyList<int> catalogue => Resources.Load<GameData>(GameData.ASSET_PATH)!.motorbikeDatas.Select(d => d.ID).ToList();

    /// <summary>
    /// The limits are in metres: 0.005 is half a centimetre, and the messages multiply by 100 to
    /// show centimetres.
    /// </summary>
    const float ON_GRIP = 0.005f;
    const float STRAIGHT_GAP = 0.03f;
    const float TURNED_GAP = 0.06f;
    const float SOLE_ON_GROUND = 0.05f;
    const float HEAD_INTO_LEAN = 0.2f;

    [Fact]
    public void EveryCatalogueMotorbikeFitsTheRider()
    {
        LoadEmptyScene();
        var fit = new RiderFit(host, catalogue, RiderFit.STANDING, RiderFit.STRAIGHT, RiderFit.STANDING_FULL_RIGHT,
            RiderFit.STANDING_FULL_LEFT, RiderFit.LEAN_RIGHT, RiderFit.LEAN_LEFT);
        var misfits = new List<string>();
        // Collects misfits instead of asserting at once, so that one run names them all.
        void Check(bool ok, int id, RiderFit.Ride ride, string what)
        {
            if (!ok) misfits.Add($"motorbike {id} {ride.name}: {what}");
        }
        foreach (var (ride, id, bike, rider) in fit.racers)
        {
            var straight = ride == RiderFit.STANDING || ride == RiderFit.STRAIGHT;
            foreach (var right in (ReadOnlySpan<bool>)[false, true])
            {
                var side = right ? "right" : "left";
                // The throttle moves the right hand off its grip on purpose, so that much is
                // allowed on top of ON_GRIP; the left hand gets no allowance.
                var shift = right ? rider.rightHandShift.magnitude : 0f;
                var grip = RiderFit.GripGap(rider, right);
                Check(grip <= shift + ON_GRIP, id, ride, $"{side} hand {grip * 100:F1} cm off its grip");
                var gap = RiderFit.ForearmGap(rider, right);
                Check(gap < (straight ? STRAIGHT_GAP : TURNED_GAP), id, ride, $"{side} forearm ends {gap * 100:F1} cm from the hand");
            }
            if (ride == RiderFit.STANDING)
            {
                var sole = RiderFit.RightSoleHeight(rider);
                Check(MathF.Abs(sole) <= SOLE_ON_GROUND, id, ride, $"right sole {sole * 100:F1} cm over the ground");
            }
            if (ride == RiderFit.LEAN_RIGHT || ride == RiderFit.LEAN_LEFT)
            {
                // The sign makes the inside of the lean positive for both sides: a head at x =
                // -0.25 in a left lean gives 0.25, which passes.
                var inside = RiderFit.HeadRightOfMiddle(rider) * (ride == RiderFit.LEAN_RIGHT ? 1f : -1f);
                // Without nearly full lean the head measure below would say little.
                Check(MathF.Abs(bike.lean.nowRatio) > 0.95f, id, ride, $"leans only {bike.lean.nowRatio:F2} of the full lean");
                Check(inside >= HEAD_INTO_LEAN, id, ride, $"head only {inside * 100:F0} cm to the inside");
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>With VELLICOR_FIT_RIDERS=1, finds the rider offsets of every catalogue motorbike and writes them into its record.</summary>
    [Fact]
    public void WriteRiderOffsets()
    {
        // Any other value passes without doing anything, because the loop below overwrites record
        // files in the checkout.
        if (Environment.GetEnvironmentVariable("VELLICOR_FIT_RIDERS") != "1") return;
        LoadEmptyScene();
        var fit = new RiderFit(host, catalogue, RiderFit.STANDING, RiderFit.STRAIGHT, RiderFit.STANDING_FULL_RIGHT,
            RiderFit.STANDING_FULL_LEFT, RiderFit.LEAN_RIGHT, RiderFit.LEAN_LEFT);
        foreach (var id in catalogue)
        {
            var p = RiderPresetFitter.Fit(fit, id);
            var file = Path.Combine(Checkout(), "content", MotorbikeParameters.FileOf($"Prefab/Motorbike/Motorbike{id:00}"));
            File.WriteAllText(file, RiderPresetFitter.WithOffsets(File.ReadAllText(file), RiderPresetFitter.seatShift, p));
            output.WriteLine($"{id}: seat {RiderPresetFitter.seatShift} spine {p.BIP_SPINE1.z:F1}/{p.BIP_SPINE2.z:F1} arms {p.BIP_L_UPPERARM} {p.BIP_L_FOREARM.z:F1} {p.BIP_R_UPPERARM} {p.BIP_R_FOREARM.z:F1}");
        }
    }

    /// <summary>The checkout's folder, whose content the build copies beside the tests.</summary>
    static string Checkout()
    {
        // Climbs from the test binaries' folder to the first one holding the solution file; above
        // the drive's root Parent is null, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vellicor.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No checkout above " + AppContext.BaseDirectory);
    }
}
