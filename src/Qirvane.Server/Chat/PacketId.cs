namespace Qirvane.Server.Chat;

/// <summary>Packet ids of the chat protocol that this server reads or writes.</summary>
public enum PacketId : short
{
    RequestLogin = 1002,
    ResponseLogin = 1003,
    NoticeMustClose = 1005,
    RequestRoomEnter = 1015,
    ResponseRoomEnter = 1016,
    RequestRoomLeave = 1021,
    ResponseRoomLeave = 1022,
    RequestRoomChat = 1026,
    NoticeRoomChat = 1027,
    RequestRoomItemAlarm = 1028,
    NoticeRoomItemAlarm = 1029,
}
