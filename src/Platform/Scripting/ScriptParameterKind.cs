namespace Kestrovar.Platform.Scripting;

/// <summary>What a script argument must look like; checked for the whole script before anything runs.</summary>
public enum ScriptParameterKind
{
    /// <summary>A finite decimal number (invariant culture, "." for the decimal point).</summary>
    Number,

    /// <summary>A whole number.</summary>
    Integer,

    /// <summary>A number of seconds, from zero to <see cref="ScriptLimits.MaxSeconds"/>.</summary>
    Seconds,

    /// <summary>A whole number, from zero to <see cref="ScriptLimits.MaxCount"/>.</summary>
    Count,

    /// <summary>One word without spaces.</summary>
    Word,

    /// <summary>The name of a key the game reads, as <see cref="KeyCode"/> names it (any case).</summary>
    Key,

    /// <summary>The name of a controller button, as <see cref="PadButton"/> names it (any case).</summary>
    Pad,

    /// <summary>The rest of the line, spaces included (object names, file names, values); only last.</summary>
    Text,
}
