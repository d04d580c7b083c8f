/*
 * Lists five shape choices numbered from zero, so Sphere is the default.
 */
namespace Vellicor.Engine;

public enum ParticleSystemShapeType { Sphere, Hemisphere, Cone, Box, Circle }
