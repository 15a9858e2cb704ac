/*
 * Turns script text into steps, checking every line before the caller gets any of them. Parse
 * drops blank and comment lines and keeps set-up commands ahead of the rest; ParseLine looks the
 * command up, cuts the line into values with a LineCursor and checks each against its parameter.
 * Errors are thrown without a line number, which Parse adds in one place.
 */
namespace Kestrovar.Platform.Scripting;

/// <summary>
/// Reads a whole script into steps, one command a line; blank lines and lines starting with '#' are skipped. The
/// first bad line stops the parse, so a script with a mistake runs nothing at all.
/// </summary>
internal sealed class ScriptParser(Func<string, ScriptCommand?> findCommand)
{
    /// <summary>The steps, or throws a <see cref="ScriptException"/> whose message starts with the line number.</summary>
    public List<ScriptStep> Parse(string script)
    {
        var steps = new List<ScriptStep>();
        var playing = false;
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also removes the '\r' of a Windows line end, and LineCursor.AtEnd relies on
            // there being no trailing space.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                // Skipped lines still count, so the number matches what an editor shows.
                var step = ParseLine(i + 1, line);
                if (step.Command.BeforeFirstFrame && playing)
                    throw new ScriptException($"{step.Command.Name} sets the run up, so it comes before every other line");
                // Set only after the test above, so several set-up commands may follow one
                // another; the first other command closes that stretch for good.
                playing |= !step.Command.BeforeFirstFrame;
                steps.Add(step);
            }
            catch (ScriptException e)
            {
                throw new ScriptException($"line {i + 1}: {e.Message}", e.ExitCode);
            }
        }
        return steps;
    }

    private ScriptStep ParseLine(int lineNumber, string line)
    {
        var cursor = new LineCursor(line);
        var name = cursor.NextWord();
        var command = findCommand(name) ?? throw new ScriptException($"unknown command '{name}'");
        var values = new List<string>();
        foreach (var parameter in command.Parameters)
        {
            var value = parameter.Kind == ScriptParameterKind.Text ? cursor.Rest() : cursor.NextWord();
            // A value is empty only when the line has run out. Stopping at the first missing
            // optional parameter is enough, because ScriptCommand lets no required one follow it.
            if (value.Length == 0)
            {
                if (parameter.Optional)
                    break;
                throw new ScriptException($"{command.Name} needs {parameter.Name} (usage: {command.Usage})");
            }
            Check(command, parameter, value);
            values.Add(value);
        }
        if (!cursor.AtEnd)
            throw new ScriptException($"{command.Name} takes {DescribeCount(command)}, got more (usage: {command.Usage})");
        var arguments = new ScriptArguments(values.ToArray());
        // Runs after each value has passed on its own, so the command's check can read them by
        // kind, but optional ones may still be absent.
        if (command.Check?.Invoke(arguments) is { } problem)
            throw new ScriptException($"{command.Name}: {problem} (usage: {command.Usage})");
        return new ScriptStep(lineNumber, command, arguments);
    }

    private static void Check(ScriptCommand command, ScriptParameter parameter, string value)
    {
        // A failed parse gives null, which matches no range, so for Seconds both "abc" and "-1"
        // end in the same message. Word and Text have no case and accept any non-empty value.
        var problem = parameter.Kind switch
        {
            ScriptParameterKind.Number when ScriptArguments.ParseNumber(value) is null => "must be a number",
            ScriptParameterKind.Integer when ScriptArguments.ParseInteger(value) is null => "must be a whole number",
            ScriptParameterKind.Seconds when ScriptArguments.ParseNumber(value) is not (>= 0f and <= ScriptLimits.MaxSeconds) =>
                $"must be a number of seconds from 0 to {ScriptLimits.MaxSeconds}",
            ScriptParameterKind.Count when ScriptArguments.ParseInteger(value) is not (>= 0 and <= ScriptLimits.MaxCount) =>
                $"must be a whole number from 0 to {ScriptLimits.MaxCount}",
            ScriptParameterKind.Key when KeyNames.Parse(value) is null =>
                $"must be a key ({string.Join(", ", Enum.GetNames<KeyCode>().Skip(1))})",
            ScriptParameterKind.Pad when EnumWords.Parse<PadButton>(value) is null =>
                $"must be a controller button ({string.Join(", ", Enum.GetNames<PadButton>().Skip(1).Select(n => n.ToLowerInvariant()))})",
            _ => null,
        };
        if (problem is not null)
            throw new ScriptException($"{command.Name}: {parameter.Name} {problem}, got '{value}' (usage: {command.Usage})");
    }

    /// <summary>
    /// The equality case must come before the last one: two required parameters give "2 arguments",
    /// while one required and one optional give "1 to 2 arguments".
    /// </summary>
    private static string DescribeCount(ScriptCommand command) => command.MaxArguments switch
    {
        0 => "no arguments",
        1 => "1 argument",
        var max when max == command.MinArguments => $"{max} arguments",
        var max => $"{command.MinArguments} to {max} arguments",
    };

    /// <summary>Walks one trimmed line word by word; the rest of the line keeps its inner spaces.</summary>
    private struct LineCursor(string line)
    {
        /// <summary>
        /// Index of the next unread character. The methods advance it in place, so a copy of this
        /// struct would move on separately.
        /// </summary>
        private int position;

        public readonly bool AtEnd => position >= line.Length;

        /// <summary>
        /// Returns an empty string at the end of the line instead of throwing; ParseLine takes that
        /// as a missing argument.
        /// </summary>
        public string NextWord()
        {
            SkipSpaces();
            var start = position;
            while (position < line.Length && !char.IsWhiteSpace(line[position]))
                position++;
            return line[start..position];
        }

        public string Rest()
        {
            SkipSpaces();
            var rest = line[position..];
            // Moving to the end makes AtEnd true, so a text argument never leads to the "got more"
            // error.
            position = line.Length;
            return rest;
        }

        private void SkipSpaces()
        {
            while (position < line.Length && char.IsWhiteSpace(line[position]))
                position++;
        }
    }
}
