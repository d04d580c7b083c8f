/*
 * Names the three race types with fixed numbers, Campaign being the default value.
 */
namespace Vellicor.Data;

public enum RaceType { Campaign = 0, WorldRecord = 1, Practice = 2 }
