namespace Vellicor.Vehicle;

/// <summary>The surface under a motorbike: the scene layer of the ground minus 10 for layers 11 to 15.</summary>
public enum RoadSurface { None = 0, Normal = 1, NormalDirt = 2, Curb = 3, Dirt = 4, Grass = 5 }
