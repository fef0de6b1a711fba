/*
 * Holds a hand-written UI package as JSON text and loads it under a fixed name for the view tests.
 * The constants repeat names and ids from that JSON, so both must be changed together.
 */
using System.Text;
using UiKit;

namespace Framework.Tests;

/// <summary>A small UI package for the UI manager tests: two screens, a button, a check button and a group.</summary>
internal static class UiTestPackage
{
    public const string Name = "U001_test", Id = "utst0001";
    public const string View = "com_view", Other = "com_other";
    /// <summary>Translation key of the view's label: package id, component item id, "-", element id.</summary>
    public const string LabelKey = Id + "v01-n1";

    /// <summary>
    /// An element's src refers to an item by its name, as "btn" does for item b01, so renaming an
    /// item breaks the elements built from it. The chk and grp items each nest a btn, which gives
    /// com_view buttons at two depths. The two screens differ in size: com_view is 1080 by 1920,
    /// while com_other is 800 by 600, which lets a test tell a stretched component from one left at
    /// its own size.
    /// </summary>
    private const string Json = """
    {
      "id": "utst0001", "name": "U001_test",
      "items": [
        { "id": "b01", "name": "btn", "type": "component", "extension": "button", "width": 200, "height": 80,
          "button": { "mode": "common" },
          "children": [ { "id": "n0", "name": "title", "type": "text", "width": 200, "height": 80, "text": "" } ] },
        { "id": "c01", "name": "chk", "type": "component", "extension": "button", "width": 300, "height": 100,
          "button": { "mode": "check" },
          "children": [ { "id": "n0", "name": "btn_in_check", "type": "button", "src": "btn" } ] },
        { "id": "g01", "name": "grp", "type": "component", "width": 400, "height": 200,
          "children": [ { "id": "n0", "name": "btn_inner", "type": "button", "src": "btn" } ] },
        { "id": "v01", "name": "com_view", "type": "component", "width": 1080, "height": 1920,
          "children": [
            { "id": "n1", "name": "label", "type": "text", "width": 600, "height": 80, "text": "Hello" },
            { "id": "n2", "name": "btn_ok", "type": "button", "src": "btn", "x": 100, "y": 300 },
            { "id": "n3", "name": "obtn_keep", "type": "button", "src": "btn", "x": 400, "y": 300 },
            { "id": "n4", "name": "group", "type": "component", "src": "grp", "y": 500 },
            { "id": "n5", "name": "check", "type": "button", "src": "chk", "y": 800 },
            { "id": "n6", "name": "code", "type": "text", "width": 600, "height": 80, "y": 1000, "text": "Design" }
          ] },
        { "id": "v02", "name": "com_other", "type": "component", "width": 800, "height": 600,
          "children": [ { "id": "n1", "name": "label", "type": "text", "width": 600, "height": 80, "text": "Other" } ] }
      ]
    }
    """;

    /// <summary>
    /// The assertion makes a package that fails to load stop the test here, rather than later as a
    /// confusing missing component.
    /// </summary>
    public static UiPackage Add()
    {
        var package = UiPackage.AddPackage(Encoding.UTF8.GetBytes(Json), Name);
        Assert.NotNull(package);
        return package;
    }
}
