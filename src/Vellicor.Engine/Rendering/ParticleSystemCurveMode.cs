/*
 * Tells MinMaxCurve.Evaluate which fields to read; TwoCurves takes its fallback arm.
 */
namespace Vellicor.Engine;

public enum ParticleSystemCurveMode { Constant, Curve, TwoCurves, TwoConstants }
