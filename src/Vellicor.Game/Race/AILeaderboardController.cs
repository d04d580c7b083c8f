namespace Vellicor.Race;

/// <summary>One AI racer's row of the result list; the result screen fills its labels.</summary>
public class AILeaderboardController : GameBehaviour
{
    public UILabel? textPos;
    public UILabel? textAIName;
    public UILabel? textMotoName;
    public UILabel? textTime;
}
