/*
 * Uses separate bits, so Lobby and Race combine as 3.
 */
namespace Vellicor.Data;

[Flags]
public enum TutorialStage { Lobby = 1, Race = 2 }
