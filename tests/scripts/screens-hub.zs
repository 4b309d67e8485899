# The hub's screens at 1280x720, from a fresh store: run from the repository root with a window
# (xvfb-run -a -s "-screen 0 1280x720x24" ./run.sh --save-dir /tmp/zanpo-shots --script tests/scripts/screens-hub.zs)
# to refresh the pictures in docs/shots.
seed 1
scene "Title Scene"
frames 20
screenshot docs/shots/hub-title.png
tap
frames 2
expect-active bonusImage true
screenshot docs/shots/hub-bonus.png
click MillionCoinUse
wait 2.5
click RetrunTitle
click OniGokkoPlayButton
frames 2
screenshot docs/shots/hub-play-select.png
click OnOniGokkoSelect
click OnShopClick
click OnMutekiItemButtonClick
frames 2
screenshot docs/shots/hub-shop.png
click OnShopSelectClick
click OnSkinSlectClick
click OnPlayerSkinSelect
click PlayerAkaoniSkin
frames 2
screenshot docs/shots/hub-skins.png
