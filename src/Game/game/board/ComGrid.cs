using System.Numerics;
using OrbitCore;
using ProjectApp.Data;
using Skeleton;
using UiKit;

namespace ProjectApp;

/// <summary>
/// A tile view ("com_grid"): icon, number, effect holder, gift marker and hammer holder, standing on one board
/// cell, with the tweens the board plays on it. Once a gift was shown, the marker lives in the container's
/// gift layer and follows the tile's place and scale.
/// </summary>
public sealed class ComGrid : UiComponent
{
    public const string URL = "ui://ygjmyzpmnxix1f";
    public const float SelectScale = 1.1f;

    /// <summary>Controller 0 of the package component, when it has one.</summary>
    public UiController? controller;
    /// <summary>Child 0: the icon loader.</summary>
    public UiLoader? icon;
    /// <summary>Child 1: the number label.</summary>
    public UiTextField? title;
    /// <summary>Child 2: the effect holder.</summary>
    public UiGraph? effectHolder;
    /// <summary>Child 3: the gift marker.</summary>
    public ComGridGift? gift;
    /// <summary>Child 4: the hammer holder.</summary>
    public UiGraph? hammerHolder;

    private UiGraph? face;
    private int faceNumber;
    private GridCell cell = new(default);
    private GameModel? model;
    private UiComponent? giftLayer;
    private SkeletonAnimation? giftSkeleton;
    private bool touchBound;
    private bool wasMax;
    private bool markerMoved;
    private bool bound;

    public GridCell Cell => cell;
    public bool WasMax => wasMax;
    /// <summary>The marker has left the tile for the gift layer.</summary>
    public bool MarkerInLayer => markerMoved;
    public SkeletonAnimation? GiftSkeleton => giftSkeleton;
    /// <summary>The icon number the drawn face shows (0 before the first refresh).</summary>
    public int FaceNumber => faceNumber;

    public static ComGrid CreateInstance()
    {
        var g = TileArt.FromPackage<ComGrid>("com_grid") ?? Build();
        g.Bind();
        return g;
    }

    private static ComGrid Build()
    {
        float s = TileArt.TileSize;
        var g = new ComGrid { Name = "com_grid" };
        g.SetSize(s, s);
        var face = new UiGraph { Name = "face", Touchable = false };
        face.SetPivot(0.5f, 0.5f);
        TileArt.Paint(face, 1);
        g.AddChild(face);
        var loader = new UiLoader { Name = "icon", Fill = UiFillType.Scale };
        loader.SetSize(s, s);
        loader.SetPivot(0.5f, 0.5f);
        g.AddChild(loader);
        var label = TileArt.Label("title", s, s, TileArt.FontSizeFor(1), TileArt.Cream);
        label.SetPivot(0.5f, 0.5f);
        label.OutlineSize = 0f;
        g.AddChild(label);
        g.AddChild(TileArt.Holder("effect", s / 2, s / 2));
        var marker = ComGridGift.CreateInstance();
        marker.SetXY(s - 18f, 18f);
        g.AddChild(marker);
        g.AddChild(TileArt.Holder("hammer", s / 2, s / 2));
        return g;
    }

    /// <summary>Takes the parts by name, else by child index; done once, also for a view the package built.</summary>
    public void Bind()
    {
        bound = true;
        SetPivot(0.5f, 0.5f, true);
        Opaque = true;
        controller = ControllerCount > 0 ? GetControllerAt(0) : null;
        face = GetChild("face") as UiGraph;
        int offset = face is not null && GetChildIndex(face) == 0 ? 1 : 0;
        icon = TileArt.Child<UiLoader>(this, "icon", offset);
        title = TileArt.Child<UiTextField>(this, "title", offset + 1);
        effectHolder = TileArt.Child<UiGraph>(this, "effect", offset + 2);
        gift = TileArt.Child<ComGridGift>(this, "com_gridgift", offset + 3);
        hammerHolder = TileArt.Child<UiGraph>(this, "hammer", offset + 4);
        // Icon and number shrink and grow about their centres.
        if (icon is { PivotAsAnchor: false }) icon.SetPivot(0.5f, 0.5f);
        if (title is { PivotAsAnchor: false }) title.SetPivot(0.5f, 0.5f);
        if (gift is not null)
        {
            gift.Bind();
            gift.Visible = false;
        }
    }

    // ---- cell and state ----

    /// <summary>Stands the view on a cell: keeps the gift layer, places it, refreshes it and binds its touches.</summary>
    public void Init(GridPos cell, UiComponent? giftLayer)
    {
        if (!bound) Bind();
        this.giftLayer = giftLayer;
        this.cell = new GridCell(cell);
        model = ModuleMgr.Instance.GetModel<GameModel>();
        ResetLook();
        PlaceAtCell();
        Refresh();
        BindTouch();
    }

    public void SetPos(GridPos cell) => this.cell = new GridCell(cell);

    public GridPos GetPos() => cell.gridPos;

    public void PlaceAtCell()
    {
        Position = GridMgr.Instance.GridToLocalPos(cell.gridPos);
        SyncMarker();
    }

    public void BindTouch()
    {
        if (touchBound) return;
        touchBound = true;
        OnTouchBegin.AddCapture(OnTouched);
        OnRollOver.AddCapture(OnTouched);
    }

    private void OnTouched() => GridMgr.Instance.OnTouchGrid(this);

    public bool IsAdjacent(GridCell other) => cell.IsAdjacent(other);

    /// <summary>Reads the cell: number, icon and gift marker; an empty or outside cell clears the number and keeps the icon.</summary>
    public void Refresh()
    {
        var model = this.model;
        if (model is null) return;
        int p = model.GetPower(cell.gridPos);
        wasMax = model.IsMaxPower(cell.gridPos);
        if (p <= 0) SetLabel(string.Empty);
        else ShowPowerOn(model, p);
        RefreshGiftMarker();
    }

    /// <summary>Number and icon of a power, without a cell (the merge preview).</summary>
    public void ShowPower(int power)
    {
        if (!bound) Bind();
        var model = this.model ??= ModuleMgr.Instance.GetModel<GameModel>();
        if (model is null) return;
        ShowPowerOn(model, power);
    }

    /// <summary>A view that showed the highest-tile icon re-reads its icon.</summary>
    public void RefreshMaxIcon()
    {
        if (!wasMax || model is null) return;
        int p = model.GetPower(cell.gridPos);
        if (p > 0) SetIcon(model, p);
    }

    private void ShowPowerOn(GameModel model, int p)
    {
        SetLabel(UIUtil.FormatPowerLabel(p));
        SetIcon(model, p);
    }

    private void SetLabel(string text)
    {
        if (title is null) return;
        title.Text = text;
        if (face is not null) title.FontSize = TileArt.FontSizeFor(text.Length);
    }

    private void SetIcon(GameModel model, int p)
    {
        var url = model.GetIconUrl(p);
        int number = GameModel.IconNumber(p, model.maxPower);
        if (icon is not null && url is not null) icon.Url = url;
        if (face is null) return;
        face.Visible = url is null;
        if (number != faceNumber)
        {
            faceNumber = number;
            TileArt.Paint(face, number);
            if (title is not null) title.Color = TileArt.TextOf(number);
        }
    }

    /// <summary>Shows the marker exactly for a gift cell; the first gift moves the marker into the gift layer with its skeleton.</summary>
    public void RefreshGiftMarker()
    {
        if (gift is null || model is null) return;
        var cell = this.cell.gridPos;
        bool isGift = model.IsInside(cell) && model.IsGift(cell);
        gift.Visible = isGift;
        if (!isGift || markerMoved) return;
        markerMoved = true;
        if (giftLayer is not null && gift.Parent != giftLayer)
        {
            markerLocal = gift.Position;
            var root = LocalToRoot(gift.Position);
            giftLayer.AddChild(gift);
            gift.Position = giftLayer.RootToLocal(root);
        }
        giftSkeleton = EffectUtil.LoadSkeletonLoop(EffectPath.fx_zhujiemianbaoxiang, gift.holder, "idle");
        SyncMarker();
    }

    private Vector2 markerLocal;

    /// <summary>Keeps a marker in the gift layer on the tile: same place and scale.</summary>
    public void SyncMarker()
    {
        if (gift is null || gift.Parent is null || gift.Parent == this) return;
        gift.Position = gift.Parent.RootToLocal(LocalToRoot(markerLocal));
        gift.SetScale(ScaleX, ScaleY);
    }

    // ---- tweens ----

    private UiTweener Follow(UiTweener t) => t.OnUpdate(_ => SyncMarker());

    private void Vibrate(bool vibrate)
    {
        if (vibrate) GridMgr.Vibrate(GlobalVOStatic.shakeTime, GlobalVOStatic.shakeScale);
    }

    public void Select(bool vibrate)
    {
        Vibrate(vibrate);
        Follow(this.TweenScale(new Vector2(SelectScale), 0.3f).SetEase(UiEaseType.BackOut));
    }

    public void Deselect(bool vibrate)
    {
        Vibrate(vibrate);
        Follow(this.TweenScale(Vector2.One, 0.3f));
    }

    public void ResetScale()
    {
        this.KillTweens();
        SetScale(1f, 1f);
        SyncMarker();
    }

    /// <summary>Slides onto (x, y) in 0.1 s; the number fades out meanwhile and the view goes back to the pool when it has.</summary>
    public UiTweener SlideTo(float x, float y)
    {
        if (gift is not null) gift.Visible = false;
        bool started = false;
        return this.TweenMove(new Vector2(x, y), 0.1f).SetEase(UiEaseType.Linear).OnUpdate(_ =>
        {
            if (started || title is null) return;
            started = true;
            title.TweenFade(0f, 0.1f).SetEase(UiEaseType.Linear).OnComplete(() =>
            {
                Vibrate(true);
                title.Alpha = 1f;
                ReturnToPool();
            });
        });
    }

    /// <summary>Shows the merged number and turns once in 0.3 s.</summary>
    public UiTweener MergeSpin(int n)
    {
        Refresh();
        return this.TweenRotate(360f, 0.3f).SetEase(UiEaseType.Linear).OnComplete(() => Rotation = 0f);
    }

    /// <summary>Moves by (to - from) cells in 0.2 s.</summary>
    public UiTweener FallTween(GridPos from, GridPos to)
    {
        var end = Position + new Vector2(to.X - from.X, to.Y - from.Y) * GridMgr.CellPitch;
        return Follow(this.TweenMove(end, 0.2f).SetEase(UiEaseType.Linear)).OnComplete(SyncMarker);
    }

    /// <summary>Grows from nothing in 0.2 s.</summary>
    public UiTweener AppearTween()
    {
        SetScale(0f, 0f);
        SyncMarker();
        return Follow(this.TweenScale(Vector2.One, 0.2f).SetEase(UiEaseType.Linear));
    }

    /// <summary>Shrinks away in 0.3 s, then goes back to the pool at full size.</summary>
    public UiTweener ShrinkAway()
    {
        return Follow(this.TweenScale(Vector2.Zero, 0.3f)).OnComplete(() =>
        {
            SetScale(1f, 1f);
            ReturnToPool();
        });
    }

    /// <summary>Turns edge-on in 0.25 s, takes power + 1 (gift kept), turns back in 0.25 s. Returns the first half.</summary>
    public UiTweener DoubleTween()
    {
        return Follow(this.TweenScaleX(0f, 0.25f)).OnComplete(() =>
        {
            var model = this.model;
            if (model is not null && model.IsInside(cell.gridPos))
            {
                var c = model.GetCell(cell.gridPos);
                model.SetCell(cell.gridPos, new GridValueData(c.power + 1, c.isGift));
            }
            Refresh();
            Follow(this.TweenScaleX(1f, 0.25f));
        });
    }

    /// <summary>The hammer strikes, the tile shrinks after 0.3 s in 0.3 s and goes back to the pool. Returns the icon's tween.</summary>
    public UiTweener RemoveSkillTween()
    {
        var ui = UIMgr.Existing;
        var hammerRoot = hammerHolder is not null ? UIUtil.GetRootPosition(hammerHolder) : Vector2.Zero;
        var effectRoot = effectHolder is not null ? UIUtil.GetRootPosition(effectHolder) : Vector2.Zero;
        var lifted = new List<UiObject>(2);
        if (hammerHolder is not null) lifted.Add(hammerHolder);
        if (effectHolder is not null) lifted.Add(effectHolder);
        if (ui is not null && lifted.Count > 0) ui.SetGObjectUILayer(UILayer.Top, lifted.ToArray());
        SceneObjectHolder? hit = null;
        var hammer = EffectUtil.LoadSkeletonOnce(EffectPath.fx_chuizi, hammerHolder, "use");
        void Struck()
        {
            if (hammerHolder is not null)
            {
                ui?.ResetGObjectUILayer(hammerHolder);
                UIUtil.SetRootPosition(hammerHolder, hammerRoot);
                hammerHolder.SetNativeObject(null);
            }
            EffectUtil.DestroySkeleton(hammer);
            hit = new SceneObjectHolder(EffectUtil.LoadEffectOnce(EffectPath.fx_chuizi_texiao, effectHolder));
        }
        if (hammer is not null) SkeletonAnimHelper.AddCompleteListener(hammer, _ => Struck());
        else Struck();

        var face = this.face;
        if (face is not null) face.TweenScale(Vector2.Zero, 0.3f).SetDelay(0.3f);
        if (title is not null)
            title.TweenScale(Vector2.Zero, 0.3f).SetDelay(0.3f).OnComplete(() => title.SetScale(1f, 1f));
        if (gift is not null) gift.TweenScale(Vector2.Zero, 0.3f).SetDelay(0.3f);
        var target = (UiObject?)icon ?? this;
        return target.TweenScale(Vector2.Zero, 0.3f).SetDelay(0.3f).OnComplete(() =>
        {
            if (effectHolder is not null)
            {
                ui?.ResetGObjectUILayer(effectHolder);
                UIUtil.SetRootPosition(effectHolder, effectRoot);
                effectHolder.SetNativeObject(null);
            }
            target.SetScale(1f, 1f);
            face?.SetScale(1f, 1f);
            gift?.SetScale(1f, 1f);
            EffectUtil.DestroyEffect(hit?.Object);
            ReturnToPool();
        });
    }

    private sealed class SceneObjectHolder(Engine.Core.SceneObject? o)
    {
        public Engine.Core.SceneObject? Object { get; } = o;
    }

    /// <summary>Back to the pool; a marker in the gift layer is hidden with it.</summary>
    public void ReturnToPool()
    {
        this.KillTweens();
        if (gift is not null && gift.Parent != this) gift.Visible = false;
        UiObjectPoolMgr.Instance.ReturnObject(this);
    }

    private void ResetLook()
    {
        this.KillTweens();
        SetScale(1f, 1f);
        Rotation = 0f;
        Alpha = 1f;
        if (title is not null) { title.Alpha = 1f; title.SetScale(1f, 1f); }
        if (icon is not null) icon.SetScale(1f, 1f);
        face?.SetScale(1f, 1f);
        if (gift is not null) { gift.Visible = false; gift.SetScale(1f, 1f); }
    }

    public override void Dispose()
    {
        if (gift is not null && gift.Parent != this) gift.Dispose();
        base.Dispose();
    }
}
