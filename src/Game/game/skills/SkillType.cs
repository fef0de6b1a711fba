namespace ProjectApp;

/// <summary>The three board skills; payload of <c>GameMsg.SkillStart</c> and <c>GameMsg.SkillEnd</c>.</summary>
public enum SkillType
{
    Remove = 0,
    ReSort = 1,
    Double = 2,
}
