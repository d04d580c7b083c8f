namespace Vellicor.Services;

/// <summary>The game-services platform. Test and Android share the Android identifiers and texts.</summary>
public enum GameServiceKind { TestService = 0, AndroidService = 1, AppleService = 2 }
