namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>The intent class: made without arguments, it holds the action that <c>setAction</c> gives it.</summary>
internal sealed class IntentStandIn() : BridgeStandIn(Name)
{
    /// <summary>The class name the app uses.</summary>
    public const string Name = "android.content.Intent";

    public override object Construct(object?[] args) => args.Length == 0 ? new IntentState() : base.Construct(args);

    public override object? CallMethod(BridgeObject target, string method, object?[] args)
    {
        var intent = (IntentState)target.Instance;
        switch (method)
        {
            case "setAction" when args.Length == 1:
                intent.Action = Argument<string>(args, 0, method);
                return target;
            case "getAction" when args.Length == 0:
                return intent.Action;
            default:
                throw UnknownMethod(method, args);
        }
    }
}
