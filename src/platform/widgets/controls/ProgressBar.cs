using System.Numerics;

namespace Platform.Widgets;

/// <summary>A panel whose child "bar" shows a value: a picture by its fill, anything else by its width.</summary>
public sealed class ProgressBar : Panel
{
    private Widget? _bar;

    /// <summary>How much narrower than the panel the full bar is.</summary>
    private float _margin;

    public double Min
    {
        get;
        set => Change(ref field, value);
    }

    public double Max
    {
        get;
        set => Change(ref field, value);
    } = 100;

    public double Value
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>From 0 to 1; 0 for an empty range.</summary>
    public float Fraction => Max > Min ? Maths.Clamp01((float)((Value - Min) / (Max - Min))) : 0;

    internal override void OnBuilt()
    {
        _bar = Child("bar");
        _margin = Width - _bar.Width;
        ShowValue();
    }

    private protected override void OnResized(Vector2 growth)
    {
        base.OnResized(growth);
        ShowValue();
    }

    private void Change(ref double number, double value)
    {
        number = value;
        ShowValue();
    }

    private void ShowValue()
    {
        if (_bar is Picture picture)
            picture.Fill = Fraction;
        else
            _bar?.Width = (Width - _margin) * Fraction;
    }
}
