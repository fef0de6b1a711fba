using Engine.Core;
using ProjectApp.Protocol;

namespace OrbitCore;

/// <summary>
/// Example of the server-message round trip: when the goods list arrives it asks to exchange goods 17 for a test
/// account. Nothing creates it; add it to an object to try the flow.
/// </summary>
public sealed class ProtobufExample : Component
{
    public const string GoodsListName = "S2C_goodsList";
    public const string ExchangeOrderName = "S2C_exchangeOrder";
    public const int ExampleGoodsId = 17;

    private WSNetDispatcher? dispatcher;

    protected override void Start()
    {
        dispatcher = WSNetDispatcher.Instance;
        dispatcher?.AddListener(GoodsListName, OnGoodsList);
        dispatcher?.AddListener(ExchangeOrderName, OnExchangeOrder);
    }

    protected override void OnDestroy()
    {
        dispatcher?.RemoveListener(GoodsListName, OnGoodsList);
        dispatcher?.RemoveListener(ExchangeOrderName, OnExchangeOrder);
        dispatcher = null;
    }

    /// <summary>Sends the exchange request for the example goods; a missing list is logged.</summary>
    public void OnGoodsList(BaseS2CJsonProto? message)
    {
        if (message is not S2C_goodsList)
        {
            LogUtil.LogError("S2C_goodsList is null");
            return;
        }
        var request = new C2S_exchangeOrder
        {
            data = new C2S_exchangeOrder_data
            {
                goods_id = ExampleGoodsId,
                recv_acct = new Acct { name = "test", account = "123" },
            },
        };
        request.Send(false);
    }

    private void OnExchangeOrder(BaseS2CJsonProto? message) { }
}
