/*
 * Tells MinMaxGradient.Evaluate which fields to read; TwoGradients takes its fallback arm.
 */
namespace Vellicor.Engine;

public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients }
