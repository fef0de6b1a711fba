/*
 * Turns handler calls into callback lists: each On method passes its event type and data to Run,
 * which goes through Triggers and calls the callbacks of matching entries in order. The component
 * implements the handler interfaces itself, so a lookup by interface can find its object even when
 * no entry for that event exists. Triggers is public, so entries come from AddListener or straight
 * from other code.
 */
using Engine.Logging;

namespace Engine.Events;

/// <summary>
/// Answers every event of the event system by running the callbacks of its entries for that event type.
/// Subclasses override single handlers and call the base to keep the entries running.
/// </summary>
public class EventTrigger : Core.Component,
    IPointerEnterHandler,
    IPointerExitHandler,
    IPointerDownHandler,
    IPointerUpHandler,
    IPointerClickHandler,
    IInitializePotentialDragHandler,
    IBeginDragHandler,
    IDragHandler,
    IEndDragHandler,
    IDropHandler,
    IScrollHandler,
    IUpdateSelectedHandler,
    ISelectHandler,
    IDeselectHandler,
    IMoveHandler,
    ISubmitHandler,
    ICancelHandler
{
    /// <summary>Callbacks for one event type.</summary>
    public sealed class Entry
    {
        public EventTriggerType EventId;
        public readonly List<Action<BaseEventData>> Callbacks = new();
    }

    /// <summary>
    /// May hold several entries of one type: Run calls them all, in list order, while AddListener
    /// extends only the first.
    /// </summary>
    public readonly List<Entry> Triggers = new();

    /// <summary>Adds <paramref name="callback"/> to the entry of <paramref name="type"/>, creating the entry when missing.</summary>
    public void AddListener(EventTriggerType type, Action<BaseEventData> callback)
    {
        // Nothing checks for duplicates, so a callback added twice runs twice per event.
        foreach (var e in Triggers)
            if (e.EventId == type) { e.Callbacks.Add(callback); return; }
        var entry = new Entry { EventId = type };
        entry.Callbacks.Add(callback);
        Triggers.Add(entry);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Run(EventTriggerType.UpdateSelected, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);

    public virtual void OnMove(BaseEventData eventData) => Run(EventTriggerType.Move, eventData);

    public virtual void OnSubmit(BaseEventData eventData) => Run(EventTriggerType.Submit, eventData);

    public virtual void OnCancel(BaseEventData eventData) => Run(EventTriggerType.Cancel, eventData);

    private void Run(EventTriggerType type, BaseEventData eventData)
    {
        // Indexing with a fresh Count lets a callback add listeners while the event runs, where
        // foreach would throw. One added to the running entry is called in the same pass.
        for (int i = 0; i < Triggers.Count; i++)
        {
            var entry = Triggers[i];
            if (entry.EventId != type) continue;
            for (int j = 0; j < entry.Callbacks.Count; j++)
            {
                // Each callback has its own try, so if the second of three throws, the error is
                // logged with the event type and object name, and the third still runs. Used is
                // not checked, so later callbacks run even after one calls Use.
                try { entry.Callbacks[j](eventData); }
                catch (Exception e) { EngineLog.Exception(e, $"[EventTrigger] {type} on '{Name}':"); }
            }
        }
    }
}
