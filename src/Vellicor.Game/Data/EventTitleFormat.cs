/*
 * Chooses the order in which class and value fill an event title.
 */
namespace Vellicor.Data;

public enum EventTitleFormat { None = 0, ClassValue = 1, ValueClass = 2 }
