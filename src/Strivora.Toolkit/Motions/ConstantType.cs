namespace Strivora.Toolkit.Motions;

/// <summary>Whether a motion's setting is fixed or drawn anew for every run.</summary>
public enum ConstantType
{
    Constant,
    RandomBetweenTwoConstant,
}
