namespace Lanternmoor.Engine.Animation;

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public string Parameter
    {
        get;
        init
        {
            field = value;
            ParameterHash = Animator.StringToHash(value);
        }
    } = Parameter;

    /// <summary>The parameter's hash, worked out with the name (also when a copy changes it): transitions are checked every frame.</summary>
    public int ParameterHash { get; private init; } = Animator.StringToHash(Parameter);
}
