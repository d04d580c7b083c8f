namespace Vellicor.Content;

/// <summary>The cylinders a motorbike shows: their number and how they stand.</summary>
public enum EngineLayout { Single, ParallelTwin, VTwin, Triple, Inline4 }
