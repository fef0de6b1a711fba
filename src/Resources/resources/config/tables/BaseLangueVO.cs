using System.Text.Json.Serialization;
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row base of the "Langue" table: the texts of the first nineteen languages.</summary>
public class BaseLangueVO : BaseVO
{
    public string? en;
    public string? zh;
    public string? zh_CN;
    public string? es;
    public string? fr;
    public string? ja;
    public string? de;
    public string? ru;
    public string? pt;
    [JsonPropertyName("@in")]
    public string? @in;
    public string? hi_IN;
    public string? vi;
    public string? tr;
    public string? ar;
    public string? pl;
    public string? th;
    public string? ko;
    public string? uk;
    public string? ro;
}
