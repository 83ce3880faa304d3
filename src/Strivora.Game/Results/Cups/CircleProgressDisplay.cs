namespace Strivora.Game.Results.Cups;

/// <summary>A ring that counts towards a target. Once it is full, a second ring fills over it.</summary>
internal class CircleProgressDisplay : Component
{
    public required Image firstProgressImage, secondProgressImage;
    public required Label progressValue;

    /// <summary>The value shown.</summary>
    public float tempValue;
    public int targetValue;
    public int fullValue;
    public float speed;

    /// <summary>The value at which the second ring begins.</summary>
    public float lastFullValue;
    public bool isUp;

    public virtual void SetFirstDatas(int target, int full)
    {
        (tempValue, targetValue, fullValue) = (target, target, full);
        secondProgressImage.Node.Active = false;
        firstProgressImage.FillAmount = Share(target);
        ShowValue();
    }

    /// <summary>Counts to a value within one second.</summary>
    public virtual void UpdateTargetValue(int target)
    {
        targetValue = target;
        speed = MathF.Abs(target - tempValue);
    }

    public virtual void SetFullValue(int nextFullValue) => fullValue = nextFullValue;

    public virtual void Up()
    {
        secondProgressImage.Node.Active = true;
        secondProgressImage.FillAmount = 0;
    }

    protected override void OnFrame()
    {
        if (tempValue == targetValue)
            return;

        tempValue = Smoothing.Towards(tempValue, targetValue, speed * GameTime.Delta);
        ShowValue();
        firstProgressImage.FillAmount = isUp ? 1 : Share(tempValue);
        secondProgressImage.FillAmount = isUp ? Share(tempValue - lastFullValue) : 0;
        if (!isUp && tempValue >= fullValue)
        {
            Up();
            isUp = true;
        }
    }

    private float Share(float value) => fullValue > 0 ? value / fullValue : 1;

    private void ShowValue() => progressValue.Text = $"{(int)tempValue} / {fullValue}";
}
