namespace Vellicor.Content;

/// <summary>
/// Builds a road effect's template from its look: a world-space particle system of soft puffs whose emission over
/// distance its controller scales. The template is switched off, so idle effects cost nothing until a motorbike
/// asks for dust.
/// </summary>
public static class DustEffect
{
    static readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);

    static DustEffect() => EngineWorld.AfterReset += static () => materials.Clear();

    public static GameObject Build(DustLook look)
    {
        var go = new GameObject(look.name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.useAutoRandomSeed = false;
        ps.randomSeed = (uint)look.name.Length * 2654435761u;
        var main = ps.main;
        // Left where they are born, so they hang in the air behind the motorbike.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new MinMaxCurve(look.lifetimeMin, look.lifetimeMax);
        main.startSpeed = new MinMaxCurve(0.2f * look.throwUp, look.throwUp);
        main.gravityModifier = look.gravity;
        main.startSize = new MinMaxCurve(look.sizeMin, look.sizeMax);
        main.startRotation = new MinMaxCurve(0f, Mathf.PI * 2f);
        main.startColor = new MinMaxGradient(look.colorA, look.colorB);
        main.maxParticles = look.maxParticles;
        var emission = ps.emission;
        emission.rateOverTime = look.perSecond;
        emission.rateOverDistance = look.perMetre;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Box;
        shape.scale = DustLook.SPREAD;
        shape.position = DustLook.BORN_ABOVE;
        shape.randomDirectionAmount = 1f;
        ps.velocityOverLifetime.enabled = true;
        ps.velocityOverLifetime.space = ParticleSystemSimulationSpace.World;
        ps.velocityOverLifetime.velocity = new Vector3(0f, look.rise, 0f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new MinMaxCurve(look.grow, AnimationCurve.EaseInOut(0f, 1f / look.grow, 1f, 1f));
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new MinMaxCurve(-40f, 40f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Fade();
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.sharedMaterial = MaterialOf(look.name);
        var controller = go.AddComponent<ParticleController>();
        controller.quantityFade = look.quantityFade;
        go.SetActive(false);
        return go;
    }

    /// <summary>In quickly, out slowly: a puff thins away rather than blinking out.</summary>
    static Gradient Fade()
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.08f), new GradientAlphaKey(0.6f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        return g;
    }

    static Material MaterialOf(string name)
    {
        if (!materials.TryGetValue(name, out var m))
            materials[name] = m = new Material(Shader.TRANSPARENT) { name = name, mainTexture = EffectTextures.Puff() };
        return m;
    }
}
