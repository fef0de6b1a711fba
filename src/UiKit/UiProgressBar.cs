using System.Globalization;
using System.Numerics;

namespace UiKit;

/// <summary>
/// A bar between <see cref="Min"/> and <see cref="Max"/>: its child "bar" is stretched to the value's share
/// of its full width, its child "title" shows the value as <see cref="TitleFormat"/>.
/// </summary>
public class UiProgressBar : UiComponent
{
    private float _min, _max = 100f, _value;
    private float _barFullWidth = -1f;

    /// <summary>Format of the title: {0} value, {1} max, {2} percent (0..100).</summary>
    public string TitleFormat { get; set; } = "{2:0}%";

    public float Min { get => _min; set { _min = value; Refresh(); } }
    public float Max { get => _max; set { _max = value; Refresh(); } }
    public float Value { get => _value; set { _value = value; Refresh(); } }

    /// <summary>Share of the range reached, 0..1.</summary>
    public float Percent => _max > _min ? Math.Clamp((_value - _min) / (_max - _min), 0f, 1f) : 0f;

    /// <summary>Tweens the value from the current one to <paramref name="value"/>.</summary>
    public UiTweener TweenValue(float value, float duration) =>
        UiTweener.To(_value, value, duration).SetTarget(this, UiTweenProperty.Progress).SetEase(UiEaseType.Linear);

    protected override void OnSizeChanged(float dw, float dh)
    {
        if (_barFullWidth >= 0) _barFullWidth += dw;
        Refresh();
    }

    private void Refresh()
    {
        var bar = GetChild("bar");
        if (bar is not null)
        {
            if (_barFullWidth < 0) _barFullWidth = bar.Width;
            bar.Width = _barFullWidth * Percent;
        }
        var title = GetChild("title");
        if (title is not null)
            title.Text = string.Format(CultureInfo.CurrentCulture, TitleFormat, _value, _max, Percent * 100f);
    }

    internal void SetupProgressBar(float min, float max, float value)
    {
        _min = min;
        _max = max;
        _value = value;
        _barFullWidth = -1f;
        Refresh();
    }

    public Vector2 BarFullSize => new(_barFullWidth, GetChild("bar")?.Height ?? 0);
}
