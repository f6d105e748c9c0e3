namespace Sizzleton.Host.Tables;

/// <summary>One row line of a table file with its 1-based line number, kept for error messages.</summary>
public readonly record struct DataRowLine(int LineNumber, string Text);
