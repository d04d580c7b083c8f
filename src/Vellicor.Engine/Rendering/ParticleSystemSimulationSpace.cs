/*
 * Chooses between local and world space, with Local as the zero default.
 */
namespace Vellicor.Engine;

public enum ParticleSystemSimulationSpace { Local, World }
