# A balloon popped by a ball grants the laser (with this seed); charged to full and released, the beam burns the giant.
seed 3
ads ready
scene ZanpoOfTitan
frames 2
click CameraAnnounceFalse
wait 18.2
click NomalShot
frames 1
place BobunBall Ballon
frames 5
expect-active LaserCharge true
expect-value PlayerTank ZanpoOfTitanTankState.isItemUse true
expect-active itemAnnounce false
mark
press LaserCharge
wait 0.4
expect-active com1 true
release LaserCharge
wait 0.2
expect-active com2 true
wait 2
expect-active laserCol true
expect-log "HIT"
wait 1
screenshot docs/shots/tank/laser.png
wait 6
expect-active laserCol false
expect-active LaserCharge false
expect-value PlayerTank ZanpoOfTitanTankState.isItemUse false
