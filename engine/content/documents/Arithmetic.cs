/*
 * Works out one bracketed calculation by recursive descent while reading it, with no syntax tree
 * in between. ReadSum calls ReadProduct, which calls ReadFactor, and that nesting is what ranks *
 * / % above + and -. ReadFactor goes back to ReadSum for a bracket and to ReadCall for a function.
 * They share the cursor _at, which moves forward through the text of the scalar.
 */
using System.Globalization;

namespace Airlift.Engine;

/// <summary>Evaluates <c>$(...)</c>: numbers, parameters, <c>+ - * / %</c>, brackets and a few functions.</summary>
internal struct Arithmetic
{
    private readonly ScalarNode _source;
    private readonly Scope _scope;
    private int _at;

    private Arithmetic(ScalarNode source, int at, Scope scope) => (_source, _at, _scope) = (source, at, scope);

    private readonly string Text => _source.Text;

    /// <summary>Reads the bracket that opens at <paramref name="at"/> and moves past its end.</summary>
    public static double Evaluate(ScalarNode source, ref int at, Scope scope)
    {
        var arithmetic = new Arithmetic(source, at, scope);
        // Starting at ReadFactor ends the reading at the matching bracket: in '$(1 + 2) m' the
        // cursor stops before ' m', which is left to the caller.
        double result = arithmetic.ReadFactor();
        at = arithmetic._at;

        // Adding zero turns -0, which no whole-number field would take, into 0.
        return double.IsFinite(result) ? result + 0.0 : throw source.Expected("a finite result");
    }

    private double ReadSum()
    {
        double value = ReadProduct();
        while (true)
        {
            if (Take('+'))
                value += ReadProduct();
            else if (Take('-'))
                value -= ReadProduct();
            else
                return value;
        }
    }

    private double ReadProduct()
    {
        // Division by zero throws nothing here; an infinity or NaN that lasts to the final result
        // is refused in Evaluate.
        double value = ReadFactor();
        while (true)
        {
            if (Take('*'))
                value *= ReadFactor();
            else if (Take('/'))
                value /= ReadFactor();
            else if (Take('%'))
                value %= ReadFactor();
            else
                return value;
        }
    }

    private double ReadFactor()
    {
        if (Take('-'))
            return -ReadFactor();
        if (Take('('))
            return Close(ReadSum());

        // The $ is optional, so $(speed * 2) and $($speed * 2) read the same. Take skips spaces
        // even when it returns false, so start lies on the name or number itself.
        Take('$');
        int start = _at;
        _at = Scope.NameEnd(Text, start);
        if (_at == start)
            return ReadNumber();

        string name = Text[start.._at];
        return Take('(') ? Close(ReadCall(name)) : ReadParameter(name);
    }

    private double ReadNumber()
    {
        int start = _at;
        while (_at < Text.Length && (char.IsAsciiDigit(Text[_at]) || Text[_at] == '.'))
            _at++;
        return double.TryParse(Text.AsSpan(start.._at), CultureInfo.InvariantCulture, out double number)
            ? number
            : throw _source.Expected($"a number or a parameter at column {start + 1}");
    }

    private double ReadParameter(string name)
    {
        var value = _scope.Find(name, _source.Location);
        if (Take('.'))
        {
            // For .y the index is 1, so [4, 7, 9] gives 7. Another letter or the end of the text
            // gives -1, for which ElementAtOrDefault returns null, and that leads to the error.
            int axis = _at < Text.Length ? "xyz".IndexOf(Text[_at++]) : -1;
            value = (value as ListNode)?.Items.ElementAtOrDefault(axis) ??
                throw _source.Expected($"'{name}' to be a list, followed by .x, .y or .z");
        }

        return value is ScalarNode scalar && scalar.TryGetNumber(out double number)
            ? number
            : throw value.Expected("a number");
    }

    private double ReadCall(string function)
    {
        // The opening bracket is already taken, and Close takes the other one. Only min and max go
        // on to a comma; without it they fall through to the error. Angles are in degrees: sin(90)
        // is SinPi(0.5), which is 1.
        double value = ReadSum();
        return function switch
        {
            "floor" => Math.Floor(value),
            "ceil" => Math.Ceiling(value),
            "abs" => Math.Abs(value),
            "sin" => double.SinPi(value / 180),
            "cos" => double.CosPi(value / 180),
            "min" when Take(',') => Math.Min(value, ReadSum()),
            "max" when Take(',') => Math.Max(value, ReadSum()),
            _ => throw _source.Expected("floor(a), ceil(a), abs(a), sin(a), cos(a), min(a, b) or max(a, b)"),
        };
    }

    private double Close(double value) =>
        Take(')') ? value : throw _source.Expected($"an operator or ')' at column {_at + 1}");

    private bool Take(char symbol)
    {
        while (_at < Text.Length && Text[_at] == ' ')
            _at++;
        if (_at == Text.Length || Text[_at] != symbol)
            return false;

        _at++;
        return true;
    }
}
