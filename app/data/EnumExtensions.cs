using System.ComponentModel;
using System.Reflection;

namespace VantaraApps.KestrelBeta;

public static class EnumExtensions
{
    /// <summary>The member's description where it has one, else its name.</summary>
    public static string stringVal(this Enum value)
    {
        var name = value.ToString();
        return value.GetType().GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }

    public static string ToString(Enum value) => value.stringVal();
}
