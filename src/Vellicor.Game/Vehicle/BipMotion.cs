/*
 * Keeps a named array of poses; the sized constructor gives each slot its own frame, so none
 * starts null.
 */
namespace Vellicor.Vehicle;

/// <summary>A named run of skeleton poses.</summary>
[Serializable]
public class BipMotion
{
    public string name = "";
    public BipFrame[] bipFrames = [];

    public BipMotion() { }

    public BipMotion(string name, int frameCount)
    {
        this.name = name;
        bipFrames = new BipFrame[frameCount];
        for (var i = 0; i < frameCount; i++) bipFrames[i] = new BipFrame();
    }
}
