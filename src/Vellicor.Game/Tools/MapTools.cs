namespace Vellicor.Tools;

// Named world-building tools that scene objects may carry; the circuits are compiled from their files instead.
public sealed class LightmappingManager : GameBehaviour { }
public sealed class MapObjectGenerator : GameBehaviour { }
public sealed class MapObjectPathGenerator : GameBehaviour { }
public sealed class MapObjectReposition : GameBehaviour { }
public sealed class MapPlaneObjectGenerator : GameBehaviour { }
public sealed class MapPlaneObjectPathGenerator : GameBehaviour { }
public sealed class MapTelephonePoleLineGenerator : GameBehaviour { }
public sealed class RandomObjectGenerator : GameBehaviour { }
public sealed class RandomObjectTargetGenerator : GameBehaviour { }
public sealed class RoadDataBuilder : GameBehaviour { }
