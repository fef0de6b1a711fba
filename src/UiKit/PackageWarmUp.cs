/*
 * Holds one constant JSON text that touches each property of the PackageJson classes, and contains
 * no logic of its own. Its worth lies in its coverage: a property added to those classes but not
 * to this text is not exercised by the warm-up. Members that accept several forms appear in more
 * than one, such as transition values as a number and as an array, gear values as arrays and as
 * text, and all three kinds of generated image. Values matter less than presence, but the text
 * must stay valid for the reader, since a wrong type would end the read early.
 */
namespace UiKit;

/// <summary>
/// A small package that uses every field of the package format once: reading and loading it on a worker thread at
/// start-up makes the reader's converters and the loader's code ready before the first real package is read.
/// </summary>
internal static class PackageWarmUp
{
    public const string Json = """
    {
      "id": "warmup00", "name": "warmup",
      "dependencies": [{ "id": "a0cmn7x2", "name": "A000_common" }],
      "items": [
        { "id": "i0", "name": "img_flat", "type": "image", "width": 8, "height": 8, "opaque": false,
          "shapes": [
            { "kind": "ellipse", "rect": [1, 1, 6, 6], "color": "#2BB3A63F", "radius": 2, "lineSize": 1 },
            { "kind": "text", "rect": [0, 0, 8, 8], "color": "#FFFFFF", "text": "!", "fontSize": 6, "font": "", "outlineColor": "#00000030", "outlineSize": 1 }
          ] },
        { "id": "i1", "name": "img_gradient", "type": "image", "width": 4, "height": 4,
          "generate": { "kind": "verticalGradient", "colors": ["#FFF6E5", "#FFE2B8"] } },
        { "id": "i2", "name": "img_radial", "type": "image", "width": 4, "height": 4,
          "generate": { "kind": "radialGradient", "colors": ["#FFFFFF", "#00000000"] } },
        { "id": "i3", "name": "img_checker", "type": "image", "width": 4, "height": 4,
          "generate": { "kind": "checker", "colors": ["#FFFFFF", "#000000"], "cell": 2 } },
        { "id": "i4", "name": "snd_click", "type": "sound", "file": "click" },
        { "id": "i5", "name": "fnt_main", "type": "font", "file": "main" },
        { "id": "c0", "name": "com_button", "type": "component", "width": 100, "height": 40, "extension": "button",
          "overflow": "hidden", "scroll": "vertical",
          "button": { "mode": "common", "downEffect": "scale", "downEffectValue": 0.92, "sound": "ui://a0cmn7x2s01", "volume": 1,
            "title": "OK", "selectedTitle": "OK", "icon": "i0", "selected": false },
          "progress": { "min": 0, "max": 100, "value": 0, "titleFormat": "{2:0}%" },
          "combo": { "items": ["a"], "values": ["1"], "visibleItemCount": 6, "selected": -1 },
          "controllers": [{ "name": "button", "pages": ["up", "down"], "selected": 0 }],
          "children": [
            { "id": "n0", "name": "shadow", "type": "graph", "x": 0, "y": 8, "width": 100, "height": 40, "shape": "roundRect",
              "color": "#00000030", "lineColor": "#2F3A4A", "lineSize": 1, "radius": 4, "pivot": [0.5, 0.5], "anchor": false,
              "scale": [1, 1], "rotation": -8, "alpha": 1, "visible": true, "touchable": false, "grayed": false, "sortingOrder": 0,
              "relations": [{ "target": "", "types": "bottom-bottom" }],
              "gears": [
                { "type": "visible", "controller": "button", "pages": [1] },
                { "type": "xy", "controller": "button", "values": { "0": [250, 8], "1": "text", "2": [0.5, 0, 1, 1] } }
              ] },
            { "id": "n1", "name": "title", "type": "text", "text": "Retry", "font": "", "fontSize": 46, "align": "center",
              "valign": "middle", "outlineColor": "#00000040", "outlineSize": 2, "autoSize": "shrink", "singleLine": true,
              "lineSpacing": 14, "vars": true, "maxLength": 16, "password": false, "prompt": "Code" },
            { "id": "n2", "name": "icon", "type": "loader", "url": "img_flat", "fill": "scale", "src": "i0", "pkg": "warmup00" },
            { "id": "n3", "name": "button", "type": "component", "src": "c0", "title": "Later", "icon": "i0", "selected": false,
              "sound": "ui://a0cmn7x2s01", "volume": 1, "value": 0, "min": 0, "max": 4 },
            { "id": "n4", "name": "list", "type": "list", "layout": "singleColumn", "lineGap": 28, "columnGap": 24, "columns": 2,
              "defaultItem": "ui://warmup00c0", "virtual": true, "numItems": 0, "overflow": "scroll" }
          ],
          "transitions": [
            { "name": "spin", "autoPlay": true, "times": -1, "ignoreTimeScale": true,
              "items": [
                { "time": 0, "target": "n0", "type": "rotation", "start": 0, "end": 360, "duration": 1.0, "ease": "linear", "label": "start" },
                { "time": 0, "target": "n0", "type": "xy", "start": [0, 0], "end": [1, 1], "duration": 0.5, "ease": "quadOut" }
              ],
              "labels": [{ "name": "shown", "time": 0.2 }] }
          ] }
      ]
    }
    """;
}
