-- Logs in to the lobby, and again whenever the connection has been made anew.
-- Raises OnLoggedIn() each time, or OnLoginFailed(message).
local Lobby = require "flow.Lobby"
local ServerTime = require "data.ServerTime"
local Settings = require "base.Settings"
local UIManager = require "UIManager"
local UserDataMgr = require "data.UserDataMgr"

local LoginController = { serverValues = {} }

local ACCOUNT_SETTING = "account"

local handshakeDone = false
local loggedIn = false
local account

function LoginController.FindServers()
    local options = Platform.LaunchOptions
    LoginController.serverValues = { { host = options.Get("lobbyHost"), port = tonumber(options.Get("lobbyPort")) } }
end

function LoginController.Server()
    return LoginController.serverValues[#LoginController.serverValues]
end

function LoginController.SuggestedAccount()
    return Settings.Get(ACCOUNT_SETTING) or "Keeper " .. math.random(1000, 9999)
end

-- Whether the lobby has answered on the present connection. Nothing may be sent before it has.
function LoginController.IsConnected()
    return handshakeDone and UI.UIGameClient.Instance:CheckLobbyConnect()
end

function LoginController.IsLoggedIn()
    return loggedIn and LoginController.IsConnected()
end

local function sendLogin()
    if account and LoginController.IsConnected() then
        Lobby.Send(Lobby.LOGIN, { account = account })
    end
end

-- Without a connection the login waits for the next handshake.
function LoginController.LogIn(name)
    account = name
    sendLogin()
end

function LoginController:CmdLoginHandShakeComplete()
    handshakeDone = true
    sendLogin()
end

-- Whether the connection was just lost or just made, it has had no handshake.
function LoginController:CmdReconnect(connection)
    if connection == Lobby.CONNECTION then
        handshakeDone, loggedIn = false, false
    end
end

function LoginController:OnLobbyMessage(route, reply)
    if route ~= Lobby.LOGIN then
        return
    end
    if reply.code ~= Lobby.OK then
        account = nil
        UIManager.Command("OnLoginFailed", "The lobby does not accept that name.")
        return
    end

    loggedIn = true
    UserDataMgr.data.chief = { uid = reply.uid, name = reply.name, virSerId = 1 }
    UserDataMgr.extensionInfo = reply.uid
    ServerTime.Set(reply.time)
    Settings.Set(ACCOUNT_SETTING, reply.name)
    UIManager.Command("OnLoggedIn")
end

return LoginController
