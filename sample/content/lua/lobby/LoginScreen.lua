local Lobby = require "flow.Lobby"
local LoginController = require "flow.LoginController"
local Scenes = require "flow.Scenes"
local Screen = require "base.Screen"
local Toast = require "notices.Toast"
local Widgets = require "base.Widgets"

local LoginScreen = Screen.Define { package = "Login" }

function LoginScreen:OnOpen()
    self.account = self:Child("form/account")
    self.account.Text = LoginController.SuggestedAccount()
    self.account.OnSubmit = function() self:LogIn() end
    self:OnTap("form/login", function() self:LogIn() end)
    self:ShowStatus()
end

function LoginScreen:OnClose()
    Widgets.Root():HideBusy()
end

function LoginScreen:LogIn()
    local name = self.account.Text:match("^%s*(.-)%s*$")
    if name == "" then
        Toast:Open("Type a name first.")
        Widgets.Root().Focus = self.account
        return
    end

    Widgets.Root().Focus = nil
    Widgets.Root():ShowBusy()
    LoginController.LogIn(name)
end

function LoginScreen:ShowStatus()
    local state = LoginController.IsConnected() and "Connected" or "Connecting..."
    self:Child("status").Text = state .. "  ·  Version " .. UI.UIInterface.AppVersion()
end

function LoginScreen:CmdLoginHandShakeComplete()
    self:ShowStatus()
end

function LoginScreen:CmdReconnect(connection)
    if connection == Lobby.CONNECTION then
        self:ShowStatus()
    end
end

function LoginScreen:OnLoggedIn()
    Scenes.EnterLobby()
end

function LoginScreen:OnLoginFailed(message)
    Widgets.Root():HideBusy()
    Toast:Open(message)
end

return LoginScreen
