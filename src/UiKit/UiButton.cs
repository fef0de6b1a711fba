namespace UiKit;

/// <summary>
/// A button: push (common), check (toggle) or radio. Its look follows the pages of its controller named
/// "button" ("up", "down", "over", "selectedOver", "disabled", "selectedDisabled"). Pressing plays its sound
/// (unless muted) and applies its press effect; the effect is undone on release, wherever that happens.
/// The title is the text of its child "title", the icon the URL of its child "icon".
/// </summary>
public class UiButton : UiComponent
{
    public const string UpPage = "up", DownPage = "down", OverPage = "over", SelectedOverPage = "selectedOver",
        DisabledPage = "disabled", SelectedDisabledPage = "selectedDisabled";

    private bool _selected, _down, _over;
    private float _appliedPressScale = 1f;
    private string? _title, _selectedTitle, _icon, _selectedIcon;

    public UiButton()
    {
        OnTouchBegin.Add(HandleTouchBegin);
        OnTouchEnd.Add(HandleTouchEnd);
        OnRollOver.Add(HandleRollOver);
        OnRollOut.Add(HandleRollOut);
        OnClick.AddCapture(HandleClickCapture);
    }

    public UiButtonMode Mode { get; set; }
    public UiController? ButtonController { get; set; }
    /// <summary>Toggles (check) or selects (radio) on click.</summary>
    public bool ChangeStateOnClick { get; set; } = true;
    /// <summary>A radio button selects this page of this controller when clicked.</summary>
    public UiController? RelatedController { get; set; }
    public int RelatedPageIndex { get; set; } = -1;

    public UiButtonDownEffect DownEffect { get; set; }
    public float DownEffectValue { get; set; } = 0.8f;
    public bool MutePressSound { get; set; }
    public bool LockPressScale { get; set; }

    /// <summary>An item URL of a sound item or a clip name; null uses <see cref="UiGlobalConfig.ButtonSound"/>.</summary>
    public string? Sound { get; set; }
    public float SoundVolumeScale { get; set; } = 1f;
    /// <summary>Raised when the selected state changes by a click.</summary>
    public EventListener OnChanged => GetListener(UiEventType.Changed);

    public bool IsDown => _down;

    public bool Selected
    {
        get => _selected;
        set
        {
            if (Mode == UiButtonMode.Common || _selected == value) return;
            _selected = value;
            ShowState();
            if (value && Mode == UiButtonMode.Radio && RelatedController is not null && RelatedPageIndex >= 0)
                RelatedController.SelectedIndex = RelatedPageIndex;
            OnSelectedChanged();
        }
    }

    protected virtual void OnSelectedChanged() { }

    // ---- title and icon ----

    /// <summary>The title; set from code it is kept through a language switch (<see cref="IsDesignTitle"/> turns false).</summary>
    public string? Title
    {
        get => _title;
        set
        {
            IsDesignTitle = false;
            SetTitle(value);
        }
    }

    /// <summary>True while the title comes from the package (the template's or the parent's override) and may be re-translated.</summary>
    public bool IsDesignTitle { get; private set; } = true;

    /// <summary>Sets a title from the package or its translation, keeping <see cref="IsDesignTitle"/>.</summary>
    internal void SetDesignTitle(string? value) => SetTitle(value);

    private void SetTitle(string? value)
    {
        _title = value;
        if (!_selected || _selectedTitle is null) SetTitleChild(value);
    }

    public string? SelectedTitle
    {
        get => _selectedTitle;
        set
        {
            _selectedTitle = value;
            SetTitleChild(_selected && value is not null ? value : _title);
        }
    }

    public override string? Text { get => Title; set => Title = value; }

    public override string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            if (!_selected || _selectedIcon is null) SetIconChild(value);
        }
    }

    public string? SelectedIcon
    {
        get => _selectedIcon;
        set
        {
            _selectedIcon = value;
            SetIconChild(_selected && value is not null ? value : _icon);
        }
    }

    /// <summary>The text field showing the title (the "title" child, or the title of a nested button), or null.</summary>
    public UiTextField? GetTextField() => GetChild("title") switch
    {
        UiTextField t => t,
        UiButton b => b.GetTextField(),
        UiComponent c => c.GetChild("title") as UiTextField,
        _ => null,
    };

    /// <summary>A translated "title" child becomes the stored title, so a later state change shows it rather than the old text; a title set from code stays.</summary>
    protected override void ApplyTranslatedText(UiTextField field, string text)
    {
        if (!ReferenceEquals(GetChild("title"), field)) base.ApplyTranslatedText(field, text);
        else if (IsDesignTitle && !HasDesignTitle) SetDesignTitle(text);
    }

    protected override void ApplyTranslatedTitle(string text)
    {
        if (IsDesignTitle) SetDesignTitle(text);
    }

    private void SetTitleChild(string? text)
    {
        var child = GetChild("title");
        if (child is not null) child.Text = text;
    }

    private void SetIconChild(string? url)
    {
        var child = GetChild("icon");
        if (child is not null) child.Icon = url;
    }

    // ---- press effect and sound ----

    /// <summary>Shrinks (or grows) the button by <paramref name="factor"/> while pressed (press effect mode 2).</summary>
    public void SetPressScale(float factor)
    {
        DownEffect = UiButtonDownEffect.Scale;
        DownEffectValue = factor;
    }

    /// <summary>Plays the button's sound (or the global button sound) when it names a sound.</summary>
    public void PlayPressSound()
    {
        var sound = Sound ?? UiGlobalConfig.ButtonSound;
        if (string.IsNullOrEmpty(sound)) return;
        float scale = Sound is null ? UiGlobalConfig.ButtonSoundVolumeScale : SoundVolumeScale;
        Stage?.PlayOneShotSound(sound, scale);
    }

    public void TryPlayPressSound()
    {
        if (!MutePressSound) PlayPressSound();
    }

    private bool ShowsDisabled => Grayed && ButtonController is not null && ButtonController.HasPage(DisabledPage);

    private void Press()
    {
        _down = true;
        if (DownEffect == UiButtonDownEffect.Scale && !LockPressScale && DownEffectValue > 0f && _appliedPressScale == 1f)
        {
            _appliedPressScale = DownEffectValue;
            SetScale(ScaleX * DownEffectValue, ScaleY * DownEffectValue);
        }
        ShowState();
        if (!ShowsDisabled) TryPlayPressSound();
    }

    private void Release()
    {
        _down = false;
        if (_appliedPressScale != 1f)
        {
            SetScale(ScaleX / _appliedPressScale, ScaleY / _appliedPressScale);
            _appliedPressScale = 1f;
        }
        ShowState();
    }

    private void HandleTouchBegin(EventContext ctx)
    {
        ctx.CaptureTouch();
        Press();
    }

    private void HandleTouchEnd()
    {
        if (_down) Release();
    }

    private void HandleRollOver()
    {
        _over = true;
        ShowState();
    }

    private void HandleRollOut()
    {
        _over = false;
        ShowState();
    }

    private void HandleClickCapture(EventContext ctx)
    {
        if (ctx.Initiator != this && !IsAncestorOf(ctx.Initiator)) return;
        if (!ChangeStateOnClick) return;
        if (Mode == UiButtonMode.Check)
        {
            Selected = !_selected;
            OnChanged.Call();
        }
        else if (Mode == UiButtonMode.Radio && !_selected)
        {
            Selected = true;
            OnChanged.Call();
        }
    }

    /// <summary>
    /// A click made from code: the click handlers run as for a real click (a check or radio button changes
    /// state). With <paramref name="downEffect"/> the button shows its pressed look, plays its sound and is
    /// released 0.1 s later.
    /// </summary>
    public void FireClick(bool downEffect = false)
    {
        if (downEffect && !_down)
        {
            Press();
            UiTweener.DelayedCall(0.1f).SetIgnoreEngineTimeScale(true).OnComplete(() => { if (!IsDisposed && _down) Release(); });
        }
        var stage = Stage;
        if (stage is not null && OnStage) stage.Bubble(UiEventType.Click, this, stage.PointerRootPosition, null, false);
        else OnClick.Call();
    }

    // ---- look ----

    protected override void OnGrayedChanged() => ShowState();

    /// <summary>Selects the page of the button controller for the current state.</summary>
    protected void ShowState()
    {
        var c = ButtonController;
        if (c is null) return;
        string page;
        // A grayed button shows its selected-disabled look while selected or pressed.
        if (Grayed && c.HasPage(DisabledPage)) page = (_selected || _down) && c.HasPage(SelectedDisabledPage) ? SelectedDisabledPage : DisabledPage;
        else if (_down) page = DownPage;
        else if (_selected) page = _over && c.HasPage(SelectedOverPage) ? SelectedOverPage : DownPage;
        else page = _over && c.HasPage(OverPage) ? OverPage : UpPage;
        if (c.HasPage(page)) c.SelectedPage = page;
        SetTitleChild(_selected && _selectedTitle is not null ? _selectedTitle : _title);
        if (_selectedIcon is not null) SetIconChild(_selected ? _selectedIcon : _icon);
    }

    /// <summary>Takes the "button" controller and the title and icon from the children after building.</summary>
    internal void SetupButton()
    {
        ButtonController ??= GetController("button");
        var titleChild = GetChild("title");
        if (_title is null && titleChild is not null) _title = titleChild.Text;
        var iconChild = GetChild("icon");
        if (_icon is null && iconChild is not null) _icon = iconChild.Icon;
        ShowState();
    }
}
