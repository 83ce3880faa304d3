namespace Strivora.Model.Wire;

/// <summary>The characters sold for diamonds.</summary>
public static class SpecialOfferWire
{
    public const string View = "SpecialCharacterOffer";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string Buy = "OnBuy";
    }

    /// <summary>What the server tells, unasked.</summary>
    public static class Pushes
    {
        public const string ReLoadOfferDatas = "OnReLoadOfferDatas";
    }
}
