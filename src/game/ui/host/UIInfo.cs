namespace UI;

/// <summary>Names a component of a widget package.</summary>
public record struct UIInfo(string packageName, string componentName);
