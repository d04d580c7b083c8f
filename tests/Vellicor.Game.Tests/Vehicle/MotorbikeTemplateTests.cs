/*
 * Checks the built templates of the catalogue motorbikes and tyres: the tree of parts, the match
 * between geometry and simulation values, the drawing budget, copying, and that no two motorbikes
 * look alike. Catalogue supplies the ids from the record names, and Template fetches the shared
 * template for an id, which the tests only read. One test makes a copy and walks its public
 * references by reflection to see that they stay inside it. The ids double as indexes into
 * motorbikeDatas, so the list has to be in id order.
 */
using System.Reflection;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Every catalogue motorbike's template, as the simulation, the rider, the cameras and the budgets need it.</summary>
public class MotorbikeTemplateTests : GameTest
{
    const int MAX_TRIANGLES = 4000;
    const int MAX_DRAWS = 10;
    /// <summary>
    /// A strict limit: the far level has to stay below it, while the two limits above may be
    /// reached.
    /// </summary>
    const int MAX_FAR_TRIANGLES = 1000;

    static GameData data => GameData.instance!;

    public static TheoryData<int> Catalogue()
    {
        var ids = new TheoryData<int>();
        // The id is the last two characters of the record name, so a name ending in 07 gives 7; a
        // name that does not end in digits makes the parse throw.
        foreach (var name in MotorbikeContent.RecordNames(MotorbikeParameters.FOLDER)) ids.Add(int.Parse(name[^2..]));
        return ids;
    }

    /// <summary>
    /// Hands out the template itself and not a copy, so a change made through it would reach the
    /// other tests and later copies.
    /// </summary>
    static (GameObject template, MotorbikeController bike, MotorbikeModel model) Template(int id)
    {
        var template = data.motorbikeDatas[id].template!;
        var bike = template.GetComponent<MotorbikeController>()!;
        return (template, bike, bike.modelOriginal!);
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EveryPartAndMarkerIsWhereTheSimulationLooksForIt(int id)
    {
        var (template, bike, m) = Template(id);
        var record = template.GetComponent<MotorbikeData>()!;
        Assert.Same(record, data.motorbikeDatas[id]);
        Assert.Same(bike, record.controller);
        Assert.Same(record, bike.data);
        Assert.Same(bike, m.motorbike);
        Assert.NotSame(template, m.gameObject);
        Assert.Equal(MotorbikeParameters.LoadFor(record.templatePath).look.type, record.type);

        var root = m.root!;
        var render = m.render!;
        // The chain is model, root, render, then the parts. Moving render carries the visible
        // parts along but leaves whatever hangs directly on root where it is.
        Assert.Same(m.transform, root.parent);
        Assert.Same(root, render.parent);
        foreach (var part in new[] { m.body!.transform, m.frontFork!.transform, m.handle!.transform, m.swingArm!.transform, m.shadow! })
            Assert.Same(render, part.parent);
        // The wheels hang on the fork and the swing arm, and the hand points on the handle, so
        // posing those parts carries them along.
        Assert.Same(m.frontFork!.transform, m.frontWheel!.parent);
        Assert.Same(m.swingArm!.transform, m.rearWheel!.parent);
        Assert.Same(m.handle!.transform, m.leftHandPosition!.parent);
        Assert.Same(m.handle!.transform, m.rightHandPosition!.parent);
        Assert.True(m.leftHandPosition!.position.x < 0f && m.rightHandPosition!.position.x > 0f);
        Assert.Same(m.body!.transform, m.riderPosition!.parent);
        Assert.True(m.audioListener!.IsChildOf(render) && m.muffler!.IsChildOf(render));
        // The markers hang on root and not on render, so a pose given to the visible body does not
        // shift the points the simulation measures from.
        foreach (var marker in Markers(m)) Assert.Same(root, marker.parent);
        Assert.NotEmpty(m.backfires);
        Assert.All(m.backfires, f => Assert.Same(m.muffler, f.transform.parent));
        Assert.All(m.frontTires.Concat(m.rearTires), t => Assert.NotNull(t));
        // Entry 0 of the tyre arrays is the wheel itself; it is also the renderer on which the
        // copy test looks for the fitted tyre's material.
        Assert.Same(m.frontWheel!.gameObject, m.frontTires[0]!.gameObject);
        Assert.Same(m.rearWheel!.gameObject, m.rearTires[0]!.gameObject);
        Assert.True(m.frontWheelDirt!.transform.IsChildOf(m.frontWheel!) && m.rearWheelDirt!.transform.IsChildOf(m.rearWheel!));
        Assert.True(m.brakeLightOff!.GetComponent<Renderer>()!.enabled);
        // Only the renderer is checked, and it is off while the other lamp's is on, so a fresh
        // template shows the unbraked light.
        Assert.False(m.brakeLightOn!.GetComponent<Renderer>()!.enabled);
        Assert.Same(root.GetComponent<DistanceLOD>(), m.distanceLOD);
        // The parts the simulation poses remember their built pose.
        foreach (var helper in new[] { m.body!, m.frontFork!, m.handle!, m.swingArm! })
        {
            Assert.Equal(helper.transform.localPosition, helper.memoryPosition);
            Assert.Equal(helper.transform.localRotation, helper.memoryRotation);
        }
    }

    static Transform[] Markers(MotorbikeModel m)
    {
        var p = m.position;
        return [p.bottom!, p.front!, p.frontWheel!, p.frontWheelBottom!, p.rearWheel!, p.rearWheelBottom!, p.bodyBoxColiderCenter!];
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void TheGeometryGivesTheSimulationsValues(int id)
    {
        var (_, bike, m) = Template(id);
        var p = m.position;
        // The rear contact point is the root's origin, which is why the height of an axle equals
        // the radius of its wheel in the checks below.
        Assert.Equal(Vector3.zero, p.rearWheelBottom!.localPosition);
        // The y of a wheel position is its axle height above the ground, and so its rolling
        // radius.
        var frontRadius = bike.frontWheelPosition.y;
        var rearRadius = bike.rearWheelPosition.y;
        // The tyres are that big (knobs may stand a centimetre proud of the rolling radius).
        Assert.InRange(WheelRadius(m.frontWheel!), frontRadius, frontRadius + 0.012f);
        Assert.InRange(WheelRadius(m.rearWheel!), rearRadius, rearRadius + 0.012f);
        // The root stands on the rear tyre: its axle is one radius up, straight above the origin.
        AssertNear(new Vector3(0f, rearRadius, 0f), m.rearWheel!.position - m.root!.position, 0.001f);
        AssertNear(new Vector3(0f, frontRadius, bike.wheelBase), m.frontWheel!.position - m.root!.position, 0.001f);
        AssertNear(p.rearWheel!.position, m.rearWheel!.position, 0.001f);
        AssertNear(p.frontWheel!.position, m.frontWheel!.position, 0.001f);
        Assert.Equal(bike.wheelBase, Vector3.Distance(p.frontWheel!.position, p.rearWheel!.position), 3);
        AssertNear(new Vector3(0f, 0f, bike.wheelBase), p.frontWheelBottom!.localPosition, 0.001f);
        Assert.True(p.front!.localPosition.z >= p.frontWheel!.localPosition.z + frontRadius - 0.001f, "The forward ray starts in front of the front tyre.");
        // A tyre rolls without slipping: one turn per circumference.
        Assert.Equal(360f, bike.speedToFrontWheelRotateAngle * 2f * MathF.PI * frontRadius, 2);
        Assert.Equal(360f, bike.speedToRearWheelRotateAngle * 2f * MathF.PI * rearRadius, 2);
        Assert.Equal(bike.wheelBase, bike.frontWheelPosition.z - bike.rearWheelPosition.z, 3);
        Assert.True(bike.bodyHeight > rearRadius);

        var box = m.bodyBoxColider!;
        // Collider, rigidbody and contact relay all have to sit on root, the object that carries
        // the motorbike's contacts.
        Assert.Same(m.root!.gameObject, box.gameObject);
        Assert.Equal(GameLayers.MOTORBIKE, box.gameObject.layer);
        Assert.False(box.isTrigger);
        var body = m.rigidbody!;
        Assert.Same(m.root!.gameObject, body.gameObject);
        // Kinematic, so the physics engine does not push the motorbike about; its position comes
        // from code.
        Assert.True(body.isKinematic);
        Assert.Same(body, box.attachedRigidbody);
        Assert.Equal(box.center, p.bodyBoxColiderCenter!.localPosition);
        Assert.True(box.size.z > bike.wheelBase && box.size.y > 0.5f && box.size.x > 0.4f);
        Assert.NotNull(m.root!.GetComponent<MotorbikeContactRelay>());
    }

    /// <summary>The tyre's outer radius, from the wheel's own mesh, whose axle is its x axis.</summary>
    static float WheelRadius(Transform wheel) =>
        wheel.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Max(v => MathF.Sqrt(v.y * v.y + v.z * v.z));

    /// <summary>
    /// Compares the length of the difference, so the tolerance is a distance in space and not a
    /// limit for each axis.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"{actual} is not within {tolerance} of {expected}");

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void TheNearLevelKeepsToTheBudgetAndTheFarLevelIsCoarse(int id)
    {
        var (template, _, m) = Template(id);
        var lod = m.distanceLOD!;
        // Level 0 is the near one and level 1 the far one; the test picks the far renderers by
        // that index.
        Assert.Equal(2, lod.datasLength);
        Assert.Equal(MotorbikeBuilder.NEAR_DISTANCE, lod.datas[0].distance);
        var far = lod.datas[1].renderers;
        // Drawn up close: everything enabled but the far level (the braking lamp and the flames start off) and the
        // road dusts, which draw only while they are on.
        var near = template.GetComponentsInChildren<Renderer>(true)
            .Where(r => r.enabled && !far.Contains(r) && r is not ParticleSystemRenderer).ToList();
        // One enabled renderer counts as one draw, so splitting a part into two objects uses up
        // the budget even with the same triangles.
        Assert.True(near.Count <= MAX_DRAWS, $"{near.Count} draws up close");
        var triangles = near.Sum(Triangles);
        Assert.True(triangles <= MAX_TRIANGLES, $"{triangles} triangles up close");
        Assert.True(far.Sum(Triangles) < MAX_FAR_TRIANGLES, $"{far.Sum(Triangles)} triangles far off");
        // The lamps and flames switch their own renderers, so the detail levels leave them alone.
        var switched = new Renderer[] { m.brakeLightOff!.GetComponent<Renderer>()!, m.brakeLightOn!.GetComponent<Renderer>()! }
            .Concat(m.backfires.Select(f => f.GetComponent<Renderer>()!));
        Assert.DoesNotContain(lod.datas.SelectMany(d => d.renderers), r => switched.Contains(r));
    }

    /// <summary>
    /// Three indices make a triangle. A renderer without a MeshFilter would fail here, which is one
    /// more reason why the particle renderers are filtered out first.
    /// </summary>
    static int Triangles(Renderer r) => r.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length / 3;

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void ACopyPointsIntoItselfAndWearsTheFittedTyre(int id)
    {
        var record = data.motorbikeDatas[id];
        // The last tyre in the motorbike's usable list, so the id is one that the motorbike
        // accepts.
        var tyreID = record.usableTireIDs[^1];
        var copy = data.InstantiateMotorbike(record.ID, tyreID)!;
        var bike = copy.GetComponent<MotorbikeController>()!;
        var m = bike.modelOriginal!;
        Assert.True(m.transform.IsChildOf(copy.transform));
        Assert.Same(bike, copy.GetComponent<MotorbikeData>()!.controller);
        Assert.Same(bike, m.motorbike);
        // The position record is walked as well, since the walk does not go down into it by
        // itself. A reference left on the template would let one motorbike move parts that belong
        // to another.
        foreach (var reference in References(m).Concat(References(m.position)))
            Assert.True(reference.transform.IsChildOf(copy.transform), $"{reference.name} is outside the copy");
        var tyre = data.GetTireTemplate(tyreID)!.GetComponent<Renderer>()!.sharedMaterial;
        // Without this, a missing material on both sides would pass the two comparisons that
        // follow.
        Assert.NotNull(tyre);
        // The same material object and not just an equal one, so motorbikes on the same tyre share
        // it.
        Assert.Same(tyre, m.frontTires[0]!.sharedMaterial);
        Assert.Same(tyre, m.rearTires[0]!.sharedMaterial);
    }

    /// <summary>Every object the record points at: single references and the entries of arrays.</summary>
    static IEnumerable<Component> References(object owner)
    {
        // Sees public instance fields only, and of those just components and component arrays.
        // Private fields, lists, game objects, and assets such as meshes and materials are passed
        // over, so a new reference of such a kind is not checked.
        foreach (var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = field.GetValue(owner);
            if (value is Component c && c != null) yield return c;
            else if (value is Component?[] array)
                foreach (var item in array)
                    if (item != null) yield return item!;
        }
    }

    [Fact]
    public void NoTwoMotorbikesLookAlike()
    {
        var looks = data.motorbikeDatas.Select(r => (i: r.ID, look: MotorbikeParameters.LoadFor(r.templatePath).look,
            wheelBase: r.template!.GetComponent<MotorbikeController>()!.wheelBase)).ToList();
        // The inner loop takes only higher ids, so a pair is compared once and a motorbike is not
        // compared with itself.
        foreach (var (i, a, wa) in looks)
            foreach (var (j, b, wb) in looks.Where(o => o.i > i))
            {
                // Sharing the paint or the trim alone is allowed; only the two together count as
                // the same colours. The livery and accent check works the same way.
                Assert.False(a.paint == b.paint && a.trim == b.trim, $"{i} and {j} share their colours");
                Assert.False(a.livery == b.livery && a.accent == b.accent, $"{i} and {j} share their livery");
                Assert.True(Shape(a, wa) != Shape(b, wb), $"{i} and {j} share their shape");
            }
    }

    /// <summary>
    /// Joins the shape values into one text, so two motorbikes match only if all of them agree. The
    /// tyre values are joined entry by entry to bring their numbers into the text. Colours and
    /// livery are left out because they have their own checks, and a new shape value counts only
    /// once it is added here.
    /// </summary>
    static string Shape(MotorbikeLook l, float wheelBase) => string.Join(",",
        l.type, wheelBase, string.Join("/", l.frontTire), string.Join("/", l.rearTire), l.engine, l.wheels, l.wheelArms, l.frontDiscs,
        l.exhaust, l.headlight, l.rake, l.headHeight, l.seatHeight, l.tankLength, l.tankRise, l.tailRise, l.barWidth, l.barRise,
        l.screenHeight, l.cases, l.topBox);

    [Fact]
    public void EveryCatalogueTyreHasATemplateWhoseMaterialCarriesItsTread()
    {
        foreach (var tyre in data.tireDatas)
        {
            var template = tyre.template!;
            // Loading by path has to return the very object the record holds, so both ways lead to
            // the same material.
            Assert.Same(template, Resources.Load<GameObject>(tyre.templatePath));
            var material = template.GetComponent<Renderer>()!.sharedMaterial!;
            Assert.IsType<Texture2D>(material.mainTexture);
            // The material's colour multiplies its texture, so white shows the tread as it was
            // drawn.
            Assert.Equal(Color.white, material.color);
        }
    }
}
