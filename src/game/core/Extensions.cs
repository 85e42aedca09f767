using System.Runtime.CompilerServices;

namespace Brindlecove.Game;

/// <summary>Stepping through an enumeration in ascending order of value, wrapping at the ends.</summary>
public static class Extensions
{
    /// <summary>The member after <paramref name="value"/>; the first for the last, or for a value that is no member.</summary>
    public static T Next<T>(this T value) where T : struct, Enum
    {
        T[] members = Ascending<T>.Members;
        return members[(Array.IndexOf(members, value) + 1) % members.Length];
    }

    /// <summary>The member before <paramref name="value"/>; the last for the first, or for a value that is no member.</summary>
    public static T Before<T>(this T value) where T : struct, Enum
    {
        T[] members = Ascending<T>.Members;
        int position = Array.IndexOf(members, value);
        return position > 0 ? members[position - 1] : members[^1];
    }
}

/// <summary>An enumeration's members by signed value; <see cref="Enum.GetValues{T}"/> would put the negative ones last.</summary>
internal static class Ascending<T> where T : struct, Enum
{
    public static readonly T[] Members = [.. Enum.GetValues<T>().Order()];
}

/// <summary>Bit operations on flag enumerations of 32 bits.</summary>
public static class EnumFlagsHelper
{
    /// <summary>Whether the two share at least one bit.</summary>
    public static bool IsSet<T>(T flags, T flag) where T : struct, Enum => (Bits(flags) & Bits(flag)) != 0;

    public static void Set<T>(ref T flags, T flag) where T : struct, Enum => flags = Unsafe.BitCast<int, T>(Bits(flags) | Bits(flag));

    private static int Bits<T>(T flags) where T : struct, Enum => Unsafe.BitCast<T, int>(flags);
}
