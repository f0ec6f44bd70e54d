using System.Diagnostics.CodeAnalysis;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>Checks that an honest guest never fails. One that does is dropped, like one that sends nonsense.</summary>
internal static class RoomRules
{
    public static void Require([DoesNotReturnIf(false)] bool isKept, string rule)
    {
        if (!isKept)
            throw new InvalidDataException(rule);
    }

    public static string Name(string name)
    {
        Require(name.Length <= RoomLimits.NameLength, "A name is too long.");
        return name;
    }

    public static bool Fit(Properties properties) =>
        new WireWriter().Properties(properties).Length <= RoomLimits.PropertiesSize;

    /// <summary>
    /// Makes the changes unless they would overfill the properties. That is no offence: it may have been somebody else
    /// who filled them.
    /// </summary>
    public static bool TryApply(this Properties properties, Properties changes)
    {
        var trial = new Properties(properties);
        trial.Apply(changes);
        if (!Fit(trial))
            return false;
        properties.Apply(changes);
        return true;
    }
}
