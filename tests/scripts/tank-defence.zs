# The tank defence from the first shot to the knock-out and its result, with one army purchase.
seed 5
ads ready
set-save Coin 1500
set-save TitanHighScore 0
scene ZanpoOfTitan
frames 2
expect-text deffenceLevelText "ぼうえいぐんLv0"
click TankLevelUp
expect-save Coin 500
expect-save TitanDeffenceLevel 1
expect-text deffenceLevelText "ぼうえいぐんLv1"
click CameraAnnounceFalse
expect-active cameraAnnounce false
click NomalShot
wait 0.5
click NomalShot
wait 4
screenshot docs/shots/tank/start.png
wait 14
expect-count Titan 1
wait 50
screenshot docs/shots/tank/play.png
wait 56
expect-active resultBox false
wait 15
expect-active resultBox true
expect-active HomeClick true
screenshot docs/shots/tank/result.png
click RetryClick
expect-ads 1
expect-scene ZanpoOfTitan
frames 2
expect-text deffenceLevelText "ぼうえいぐんLv1"
