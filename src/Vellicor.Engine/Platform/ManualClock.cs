/*
 * Holds a time that changes only when code sets it or calls Advance. Only UTC is stored; local
 * time is derived with localOffset.
 */
namespace Vellicor.Engine;

public sealed class ManualClock : IClock
{
    public TimeSpan localOffset;
    DateTime utc;

    public ManualClock(DateTime utcStart, TimeSpan localOffset = default)
    {
        utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.localOffset = localOffset;
    }

    public DateTime utcNow
    {
        get => utc;
        set => utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime now
    {
        get => DateTime.SpecifyKind(utc + localOffset, DateTimeKind.Local);
        // With an offset of 2 hours, setting 14:00 stores 12:00 UTC.
        set => utc = DateTime.SpecifyKind(value - localOffset, DateTimeKind.Utc);
    }

    public void Advance(TimeSpan step) => utc += step;
}
