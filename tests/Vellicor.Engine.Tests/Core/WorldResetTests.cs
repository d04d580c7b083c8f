/*
 * Guards EngineWorld.Reset against forgotten state: it changes the public statics of the engine
 * assembly, resets, and checks that the old values are back. Settables finds the members by
 * reflection, so a newly added static is covered without touching the test. TryChange makes up a
 * different value for each where it can, and Restored decides whether the value after the reset
 * counts as the old one.
 */
using System.Reflection;

namespace Vellicor.Engine.Tests.Core;

public class WorldResetTests : EngineTest
{
    // The console echo belongs to the process that hosts the engine, like its installed devices.
    static readonly string[] hostSettings = ["Debug.echoToConsole", "Debug.minimumLevel"];

    /// <summary>Every public static the engine lets a caller set.</summary>
    static IEnumerable<(string name, Type type, Func<object?> get, Action<object?> set)> Settables()
    {
        // Names are built from the short type name without its namespace; the entries in
        // hostSettings and the name asserted in the test must have the same form.
        foreach (var t in typeof(EngineWorld).Assembly.GetExportedTypes())
        {
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (!f.IsInitOnly && !f.IsLiteral)
                    yield return ($"{t.Name}.{f.Name}", f.FieldType, () => f.GetValue(null), v => f.SetValue(null, v));
            // Indexers are left out because they cannot be read without arguments.
            foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Static))
                if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                    yield return ($"{t.Name}.{p.Name}", p.PropertyType, () => p.GetValue(null), v => p.SetValue(null, v));
        }
    }

    /// <summary>Another value of the same type, or null where none can be made up.</summary>
    static bool TryChange(Type type, object? value, out object? changed)
    {
        // Chosen by the runtime value. The declared type matters for null, where a nullable struct
        // can still be given its default, so a null int? becomes 0. Other non-null reference
        // values become null, and structs of no listed kind keep their value, which makes the
        // method return false.
        changed = value switch
        {
            bool b => !b,
            int i => i + 3,
            float f => f + 0.5f,
            double d => d + 0.5,
            string s => s + "x",
            Enum e => OtherEnum(e),
            Color c => new Color(1f - c.r, 0.5f, 0.25f, 0.75f),
            Vector3 v => v + Vector3.one,
            null when Nullable.GetUnderlyingType(type) is { } inner => Activator.CreateInstance(inner),
            null => null,
            _ when !type.IsValueType => null,
            _ => value,
        };
        return !Equals(changed, value);
    }

    /// <summary>
    /// Returns the first value that differs. An enum with a single value gives back the same one,
    /// and TryChange then reports that nothing could be changed.
    /// </summary>
    static object? OtherEnum(Enum e)
    {
        foreach (var v in Enum.GetValues(e.GetType())) if (!v.Equals(e)) return v;
        return e;
    }

    // A service made on first use (the clipboard) comes back as a new one of its kind.
    static bool Restored(object? now, object? before) =>
        Equals(now, before) || (now is not null && before is not null && !now.GetType().IsValueType && now.GetType() == before.GetType());

    [Fact]
    public void AResetRestoresEveryEngineStaticATestCanChange()
    {
        var defaults = new Dictionary<string, object?>();
        var changed = new List<string>();
        foreach (var s in Settables())
        {
            if (hostSettings.Contains(s.name)) continue;
            var value = s.get();
            defaults[s.name] = value;
            if (!TryChange(s.type, value, out var other)) continue;
            // Reflection wraps an exception from a setter in TargetInvocationException; a static
            // that refuses the made-up value is passed over.
            try { s.set(other); }
            catch (TargetInvocationException) { continue; }
            // Reads the value back because a setter may clamp or ignore what it is given. Only a
            // static that really moved can show whether the reset works.
            if (!Equals(s.get(), value)) changed.Add(s.name);
        }
        // A known static must be among the changed ones, or the test could pass without having
        // changed anything.
        Assert.Contains("UIEvents.dragThreshold", changed);
        EngineWorld.Reset();
        // The members are read afresh after the reset, and each one still off is described with
        // both values, so a failure names what Reset missed.
        var kept = Settables().Where(s => changed.Contains(s.name) && !Restored(s.get(), defaults[s.name]))
            .Select(s => $"{s.name} = {s.get()} (was {defaults[s.name]})");
        Assert.Empty(kept);
    }
}
