/*
 * Turns degrees of arc into metres along EARTH_RADIUS; 1 degree gives about 111,320.
 */
namespace Vellicor.Core;

public static class GeoMath
{
    public const float EARTH_RADIUS = 6378160f;
    public const float METERS_PER_DEGREE = 111319.9f;

    public static float DegreesToMeters(float degrees) => degrees * 0.0174533f * EARTH_RADIUS;
}
