namespace Vellicor.Engine;

/// <summary>Templates are built outside every scene, so they stay dormant: no creation calls, nothing drawn.</summary>
internal static class Templates
{
    internal static GameObject Build(string path, Func<GameObject> builder)
    {
        var root = World.BuildTemplate(builder);
        if (root.transform.parent is not null)
            throw new InvalidOperationException($"The template builder for {path} returned a child object.");
        return root;
    }
}
