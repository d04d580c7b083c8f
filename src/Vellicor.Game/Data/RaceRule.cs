/*
 * Names the three race rules with fixed numbers, Free being the default value.
 */
namespace Vellicor.Data;

public enum RaceRule { Free = 0, NPC = 1, TimeAttack = 2 }
