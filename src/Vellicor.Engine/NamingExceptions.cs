using System.Diagnostics.CodeAnalysis;

// The engine's names that break a naming rule of .editorconfig in their first letter and keep their spelling all
// the same, each with its reason; a name that no longer exists fails the build, so an entry moves or goes with it.

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~E:Vellicor.Engine.SceneManager.sceneLoaded",
    Justification = "The engine contract's spelling, which the game's scene listeners use.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~E:Vellicor.Engine.SceneManager.sceneUnloaded",
    Justification = "Spelled to pair with sceneLoaded, the engine contract's name.")]
