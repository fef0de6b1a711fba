using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>Base of every configuration row: the owning table, the position and the common keys of a row.</summary>
public class BaseVO
{
    /// <summary>The table the row belongs to; set when the table builds its indexes.</summary>
    [JsonIgnore] public BaseVOModel? voModel;
    /// <summary>The row's position in its table, from 0.</summary>
    [JsonIgnore] public int index;
    public int id;
    public string? key;
    public string? staticKey;
    /// <summary>The value of <see cref="staticKey"/>, held as read (text, number or array).</summary>
    public JsonNode? staticValue;

    public BaseVO()
    {
    }

    public BaseVO(BaseVOModel? model)
    {
        voModel = model;
    }

    /// <summary>Sets the owning table, unless <paramref name="model"/> is null.</summary>
    public void SeVOModel(BaseVOModel? model)
    {
        if (model is not null) voModel = model;
    }

    public BaseVOModel? GetVOModel() => voModel;
}
