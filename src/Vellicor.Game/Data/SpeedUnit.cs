/*
 * Numbers the two speed units explicitly, KPH 0 and MPH 1.
 */
namespace Vellicor.Data;

public enum SpeedUnit { KPH = 0, MPH = 1 }
