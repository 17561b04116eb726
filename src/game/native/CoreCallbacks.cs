// The callbacks that the battle core is handed: plain C function pointers, which it may call on any thread.

// (name as 8-bit text, its length) -> NUL-terminated JSON text, or null when there is none.
global using unsafe ConfigJsonCallBack = delegate* unmanaged<byte*, uint, byte*>;

// (bytes, their length): command text, or a battle frame to send.
global using unsafe RecvMainLogicCallBack = delegate* unmanaged<byte*, uint, void>;
