/*
 * Selects wire spokes or cast arms when WheelShape builds a wheel.
 */
namespace Vellicor.Content;

public enum WheelKind { Cast, Spoked }
