using System.Globalization;

namespace HeroHarbour.Platform.Storage;

/// <summary>The type tag of a stored value, as the file names it.</summary>
internal enum StoredType { Int, Float, String }

/// <summary>One stored value; immutable, so a snapshot of them can be written on another thread.</summary>
internal readonly record struct StoredValue(StoredType Type, int Int, float Float, string? TextValue)
{
    public string TypeName => Name(Type);

    public string ValueText => Type switch
    {
        StoredType.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoredType.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => TextValue ?? "",
    };

    public static string Name(StoredType type) => type switch { StoredType.Int => "int", StoredType.Float => "float", _ => "string" };
}
