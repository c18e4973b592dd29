using System.Globalization;
using System.Text;

namespace HeroHarbour.Game.Hero.Mechanisms;

/// <summary>The text the store keeps of what was paid into a level's coin pads: "Pad Name=12;Other Pad=3".</summary>
public static class PadLedger
{
    /// <summary>The amounts as the store keeps them; names the text could not tell apart, and nothing paid, are left out.</summary>
    public static string Format(IReadOnlyDictionary<string, int> paid)
    {
        var text = new StringBuilder();
        foreach (var (pad, amount) in paid.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (amount <= 0 || pad.Contains('=') || pad.Contains(';')) continue;
            if (text.Length > 0) text.Append(';');
            text.Append(pad).Append('=').Append(amount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The amounts by pad name; a part that does not read is left out.</summary>
    public static Dictionary<string, int> Parse(string text)
    {
        var paid = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = part.LastIndexOf('=');
            if (at <= 0 || !int.TryParse(part.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || amount <= 0) continue;
            paid[part[..at]] = amount;
        }
        return paid;
    }
}
