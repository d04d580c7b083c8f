namespace Vellicor.Content;

/// <summary>What lies beside the asphalt: grass, or dirt that slows a motorbike more.</summary>
public enum Shoulder { Grass, Dirt }
