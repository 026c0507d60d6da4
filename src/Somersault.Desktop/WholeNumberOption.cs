using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Somersault.Desktop;

/// <summary>
/// A whole-number option whose every refusal is in words: a value that is not a number, or one outside the
/// option's range (also beyond what a 32-bit number holds), says so with the range.
/// </summary>
internal static class WholeNumberOption
{
    public static Option<int?> Create(string name, string description, string helpName, int min, int max, string? rangeWords = null)
    {
        var option = new Option<int?>(name) { Description = description, HelpName = helpName };
        var range = rangeWords ?? (max == int.MaxValue ? $"at least {min}" : $"{min} to {max}");
        option.CustomParser = result => Parse(result, name, min, max, range);
        return option;
    }

    /// <summary>The option's value when it was given as a 32-bit number, without raising its errors; else null.</summary>
    public static int? Peek(SymbolResult result, Option<int?> option) =>
        result.GetResult(option) is { Tokens: [var token] }
        && int.TryParse(token.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    private static int? Parse(ArgumentResult result, string name, int min, int max, string range)
    {
        if (result.Tokens is not [var token]) return null;
        var text = token.Value;
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{name} needs a whole number ({range}), not '{text}'.");
            return null;
        }
        if (value < min || value > max)
        {
            result.AddError($"{name} must be {range}, not {text}.");
            return null;
        }
        return (int)value;
    }
}
