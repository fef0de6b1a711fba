/*
 * Holds the plain data classes that a package's JSON text is read into, with Package as the root
 * and the others reached through its lists and properties. Nothing is checked or resolved here:
 * kinds, colours and references stay as text, and array lengths are whatever the file gave. A
 * property missing from the JSON keeps its initial value, so nullable members let a reader tell
 * "not given" from 0 or false, while the others fall back to the type's zero or to the default
 * written beside them. An explicit null for a non-nullable number or bool makes the read fail.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace UiKit;

/// <summary>The JSON shape of a package file (see PackageFormat.md); read with <see cref="Options"/>.</summary>
internal static class PackageJson
{
    /// <summary>Case-insensitive names, trailing commas, comments, numbers written as text; metadata made at compile time.</summary>
    public static JsonSerializerOptions Options => PackageJsonContext.Default.Options;

    /// <summary>
    /// Read it with Options: the serializer's own defaults match names by exact case, so "items"
    /// would not fill Items.
    /// </summary>
    public sealed class Package
    {
        public string? Id { get; set; }
        public string? Name { get; set; }
        public List<Dependency>? Dependencies { get; set; }
        public List<Item>? Items { get; set; }
    }

    public sealed class Dependency
    {
        public string? Id { get; set; }
        public string? Name { get; set; }
    }

    /// <summary>
    /// One class serves every kind of item, told apart by Type, so most members are null or zero on
    /// a given item. An image may carry Shapes or Generate, a sound or font a File, a component
    /// Children, Controllers and Transitions.
    /// </summary>
    public sealed class Item
    {
        public string? Id { get; set; }
        public string? Name { get; set; }
        public string? Type { get; set; }
        public string? File { get; set; }
        public float Width { get; set; }
        public float Height { get; set; }
        public string? Extension { get; set; }
        /// <summary>
        /// Null when the file does not say, which differs from a written false. Only numbers may be
        /// written as text; "opaque": "false" in quotes fails to read.
        /// </summary>
        public bool? Opaque { get; set; }
        public string? Overflow { get; set; }
        public string? Scroll { get; set; }
        public List<Controller>? Controllers { get; set; }
        public List<Child>? Children { get; set; }
        public List<Transition>? Transitions { get; set; }
        public List<Shape>? Shapes { get; set; }
        public Generated? Generate { get; set; }
        public ButtonProps? Button { get; set; }
        public ProgressProps? Progress { get; set; }
        public ComboProps? Combo { get; set; }
    }

    public sealed class Controller
    {
        public string? Name { get; set; }
        public List<string>? Pages { get; set; }
        /// <summary>
        /// An index into Pages, 0 when absent; its range is not checked here.
        /// </summary>
        public int Selected { get; set; }
    }

    /// <summary>
    /// One entry in a component's display list, again a single class for all kinds, with the groups
    /// below used according to Type. Defaults for the nullable members are left to the code that
    /// reads them.
    /// </summary>
    public sealed class Child
    {
        public string? Id { get; set; }
        public string? Name { get; set; }
        public string? Type { get; set; }
        public string? Src { get; set; }
        public string? Pkg { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
        /// <summary>
        /// Null means no size was given, whereas 0 is a size the file asked for.
        /// </summary>
        public float? Width { get; set; }
        public float? Height { get; set; }
        /// <summary>
        /// Two numbers in practice, such as [0.5, 0.5], but the length is not enforced, so check it
        /// before indexing.
        /// </summary>
        public float[]? Pivot { get; set; }
        public bool Anchor { get; set; }
        public float[]? Scale { get; set; }
        public float Rotation { get; set; }
        public float? Alpha { get; set; }
        public bool? Visible { get; set; }
        public bool? Touchable { get; set; }
        public bool Grayed { get; set; }
        public int SortingOrder { get; set; }

        // graph
        public string? Shape { get; set; }
        public string? Color { get; set; }
        public string? LineColor { get; set; }
        public float LineSize { get; set; }
        public float Radius { get; set; }

        // text
        public string? Text { get; set; }
        public string? Font { get; set; }
        public float? FontSize { get; set; }
        public string? Align { get; set; }
        public string? Valign { get; set; }
        public string? OutlineColor { get; set; }
        public float OutlineSize { get; set; }
        public string? AutoSize { get; set; }
        public bool SingleLine { get; set; }
        public float? LineSpacing { get; set; }
        public bool Vars { get; set; }
        /// <summary>
        /// Has to be a whole number: 16 or "16" is read, 2.5 fails.
        /// </summary>
        public int MaxLength { get; set; }
        public bool Password { get; set; }
        public string? Prompt { get; set; }

        // loader
        public string? Url { get; set; }
        public string? Fill { get; set; }

        // nested component overrides
        public string? Title { get; set; }
        public string? Icon { get; set; }
        public bool? Selected { get; set; }
        public string? Sound { get; set; }
        /// <summary>
        /// Null unless written, so a volume of 0 can be told from no override. The same holds for
        /// Value, Min and Max.
        /// </summary>
        public float? Volume { get; set; }
        public float? Value { get; set; }
        public float? Min { get; set; }
        public float? Max { get; set; }

        // list
        public string? Layout { get; set; }
        public float LineGap { get; set; }
        public float ColumnGap { get; set; }
        public int Columns { get; set; }
        public string? DefaultItem { get; set; }
        public bool Virtual { get; set; }
        public int NumItems { get; set; }
        public string? Overflow { get; set; }

        public List<Relation>? Relations { get; set; }
        public List<Gear>? Gears { get; set; }
    }

    public sealed class Relation
    {
        /// <summary>Empty for the parent, else a sibling's name.</summary>
        public string? Target { get; set; }
        /// <summary>Comma-separated relation names, for example "center-center,bottom-bottom".</summary>
        public string? Types { get; set; }
    }

    /// <summary>
    /// Ties one aspect of a child, chosen by Type, to the page of the named controller. Pages here
    /// are indexes, unlike the page names in Controller.Pages, and the keys of Values are indexes
    /// as text, such as "0", because JSON names are strings.
    /// </summary>
    public sealed class Gear
    {
        public string? Type { get; set; }
        public string? Controller { get; set; }
        /// <summary>Visible gear: page indexes on which the object shows.</summary>
        public List<int>? Pages { get; set; }
        /// <summary>Page index to value: [x, y], [w, h], [alpha, rotation, grayed, touchable] or a text.</summary>
        public Dictionary<string, JsonElement>? Values { get; set; }
    }

    public sealed class Transition
    {
        public string? Name { get; set; }
        public bool AutoPlay { get; set; }
        /// <summary>
        /// Defaults to 1, so a transition without "times" does not come out as 0.
        /// </summary>
        public int Times { get; set; } = 1;
        public bool IgnoreTimeScale { get; set; }
        public List<Key>? Items { get; set; }
        public List<Label>? Labels { get; set; }
    }

    public sealed class Key
    {
        public float Time { get; set; }
        public string? Target { get; set; }
        public string? Type { get; set; }
        public float Duration { get; set; }
        public string? Ease { get; set; }
        /// <summary>
        /// Kept as raw JSON because its form depends on Type: a rotation key has a number such as
        /// 360, an xy key an array such as [1, 1]. When absent, ValueKind is Undefined and reading
        /// a number from it throws, so test the kind first. End behaves the same way.
        /// </summary>
        public JsonElement Start { get; set; }
        public JsonElement End { get; set; }
        public string? Label { get; set; }
    }

    public sealed class Label
    {
        public string? Name { get; set; }
        public float Time { get; set; }
    }

    public sealed class Shape
    {
        public string? Kind { get; set; }
        /// <summary>
        /// Four numbers in use, for example [1, 1, 6, 6]; null when absent.
        /// </summary>
        public float[]? Rect { get; set; }
        public string? Color { get; set; }
        public float Radius { get; set; }
        public float LineSize { get; set; }
        public string? Text { get; set; }
        public float FontSize { get; set; }
        public string? Font { get; set; }
        public string? OutlineColor { get; set; }
        public float OutlineSize { get; set; }
    }

    public sealed class Generated
    {
        /// <summary>"verticalGradient", "radialGradient" or "checker".</summary>
        public string? Kind { get; set; }
        public List<string>? Colors { get; set; }
        /// <summary>
        /// Stays 8 when the file gives no "cell".
        /// </summary>
        public int Cell { get; set; } = 8;
    }

    public sealed class ButtonProps
    {
        public string? Mode { get; set; }
        public string? DownEffect { get; set; }
        public float DownEffectValue { get; set; } = 0.8f;
        public string? Sound { get; set; }
        /// <summary>
        /// Starts at 1 so that a button block without "volume" is not silent; Child.Volume is
        /// nullable instead.
        /// </summary>
        public float Volume { get; set; } = 1f;
        public string? Title { get; set; }
        public string? SelectedTitle { get; set; }
        public string? Icon { get; set; }
        public bool Selected { get; set; }
    }

    public sealed class ProgressProps
    {
        public float Min { get; set; }
        /// <summary>
        /// With the other zero defaults, an empty "progress" block gives a range of 0 to 100 at
        /// value 0.
        /// </summary>
        public float Max { get; set; } = 100f;
        public float Value { get; set; }
        public string? TitleFormat { get; set; }
    }

    public sealed class ComboProps
    {
        /// <summary>
        /// Items and Values are separate lists and nothing here makes their lengths agree, so check
        /// both before pairing them by index.
        /// </summary>
        public List<string>? Items { get; set; }
        public List<string>? Values { get; set; }
        public int VisibleItemCount { get; set; } = 6;
        public int Selected { get; set; }
    }
}
