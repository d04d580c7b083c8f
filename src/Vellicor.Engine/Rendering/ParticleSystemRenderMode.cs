/*
 * Chooses the quad axes in ParticleSystemRenderer.PrepareDraw; Billboard takes the default case.
 */
namespace Vellicor.Engine;

public enum ParticleSystemRenderMode { Billboard, Stretch, HorizontalBillboard, VerticalBillboard }
