namespace Vellicor.Content;

/// <summary>The road dusts and the brake skid pair a motorbike template carries, copied from the tuning asset's effects.</summary>
public static class MotorbikeEffects
{
    /// <summary>After the wheel positions are settled: the dusts sit between the wheels, just above the road.</summary>
    public static void Attach(MotorbikeModel model, MotorbikeController controller)
    {
        var at = controller.rearWheelPosition;
        model.roadSkidDust = model.AddDustEffect<ParticleController>(DustLook.ROAD_SKID_DUST, at);
        model.roadNormalDirtDust = model.AddDustEffect<ParticleController>(DustLook.ROAD_NORMAL_DIRT_DUST, at);
        model.roadDirtDust = model.AddDustEffect<ParticleController>(DustLook.ROAD_DIRT_DUST, at);
        model.roadGrassDust = model.AddDustEffect<ParticleController>(DustLook.ROAD_GRASS_DUST, at);
        model.frontRearTireSkid = model.AddSkidEffect<FrontRearTireSkidController>(MotorbikeEffectContent.BRAKE_SKID);
    }
}
