/*
 * Lists two ways to stop, with StopEmittingAndClear as the zero default.
 */
namespace Vellicor.Engine;

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
