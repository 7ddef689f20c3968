namespace Tavrik.Content.Input;

/// <summary>One line of the controls help: what it does, its keys and its pad buttons.</summary>
public sealed record InputHelpRow(string Label, string Keys, string Pad);
