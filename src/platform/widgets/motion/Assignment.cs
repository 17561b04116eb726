using System.Reflection;

namespace Platform.Widgets;

/// <summary>A value for one property of one widget.</summary>
internal readonly record struct Assignment(Widget Target, PropertyInfo Property, object? Value)
{
    public void Apply() => Property.SetValue(Target, Value, BindingFlags.DoNotWrapExceptions, null, null, null);
}
